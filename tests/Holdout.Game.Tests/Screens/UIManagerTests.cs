/*
 * Drives the screen stack through its queue of pushes and pops and compares the notifications, the
 * stack order and the log. The constructor registers templates that all use RecordingScreen, which
 * writes its notifications to one static list. Most screens finish entering and leaving at once,
 * so a request is carried out within the call; the one named Late waits for FinishPush or
 * FinishPop, and requests made meanwhile stay queued behind it. StackNames reads the result back
 * from the canvas, top screen first.
 */
using Holdout.Engine;
using Holdout.Game.Screens;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Screens;

public sealed class UIManagerTests : ScreenTest
{
    private static readonly UIScreen.Id A = new("A");
    private static readonly UIScreen.Id B = new("B");
    private static readonly UIScreen.Id C = new("C");
    private static readonly UIScreen.Id Late = new("Late");

    private static List<string> Calls => RecordingScreen.Calls;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for every case. The list is static, so
    /// it is cleared first to drop what an earlier test recorded. Templates are registered before
    /// the stack is made.
    /// </summary>
    public UIManagerTests()
    {
        Calls.Clear();
        var engine = CreateEngine();
        RegisterScreen<RecordingScreen>(engine, "A");
        RegisterScreen<RecordingScreen>(engine, "B");
        RegisterScreen<RecordingScreen>(engine, "C");
        RegisterScreen<RecordingScreen>(engine, "Late", (_, s) => s.FinishLater = true);
        RegisterScreen<RecordingScreen>(engine, "Cached", (_, s) => s.keepCached = true);
        RegisterScreen<RecordingScreen>(engine, "Fixed", (_, s) => { s.overrideManagedSorting = true; s.overrideSortValue = 50; });
        CreateStack(engine);
        Step();
    }

    /// <summary>
    /// Lists the screens on the stack, top first. The top screen is the last child of the canvas,
    /// hence the reversal at the end.
    /// </summary>
    private string[] StackNames()
    {
        var names = new List<string>();
        for (var i = 0; i < RootCanvas.Object.ChildCount; i++)
        {
            var screen = RootCanvas.Object.GetChild(i).GetComponent<UIScreen>();
            // A cached screen that was popped stays on the canvas as an inactive child; asking the
            // manager whether it still knows this very instance leaves it out.
            if (screen is not null && Manager.GetScreen(screen.id!) == screen) names.Add(screen.id!.name);
        }
        names.Reverse();
        return names.ToArray();
    }

    /// <summary>
    /// The new screen is set up before the old one loses focus. On the pop, focus passes from B to
    /// A first, and only then is B told that it is popped.
    /// </summary>
    [Fact]
    public void The_screen_below_loses_focus_before_the_new_one_enters_and_after_a_pop_the_new_top_is_focused_before_the_pop()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(B);
        Manager.QueuePop();

        Assert.Equal(["A.Setup", "A.Push", "A.Focus", "B.Setup", "A.FocusLost", "B.Push", "B.Focus", "B.FocusLost", "A.Focus", "B.Pop"], Calls);
        Assert.Equal("Info: [UIManager] Version: 1.0.0", $"{LogSink.Entries[0].Level}: {LogSink.Entries[0].Message}");
    }

    /// <summary>
    /// Late is still entering when A and B are queued, so it gets no Focus when it finishes, and
    /// neither does A. Both still receive FocusLost, so a screen must cope with losing a focus it
    /// was never given.
    /// </summary>
    [Fact]
    public void A_pushed_screen_with_more_queued_behind_it_gets_no_focus_only_the_last_one_does()
    {
        Manager.QueuePush(Late);
        Manager.QueuePush(A);
        Manager.QueuePush(B);
        // Drops Late's own set-up and push, so the list starts with what finishing the push sets
        // off.
        Calls.Clear();

        Manager.GetScreen<RecordingScreen>(Late)!.FinishPush();

        Assert.Equal(["A.Setup", "Late.FocusLost", "A.Push", "B.Setup", "A.FocusLost", "B.Push", "B.Focus"], Calls);
        Assert.Equal(["B", "A", "Late"], StackNames());
    }

    [Fact]
    public void A_cached_screen_is_deactivated_on_pop_and_reused_as_the_last_child_without_a_second_set_up()
    {
        var cached = new UIScreen.Id("Cached");
        Manager.QueuePush(cached);
        var first = Manager.GetScreen(cached)!;
        Manager.QueuePush(A);
        // Pops A and then the cached screen itself, which empties the stack.
        Manager.QueuePopTo(cached, include: true);
        Step();
        Assert.False(first.Object.ActiveSelf);
        Assert.True(first.Object.IsAlive);
        // B goes in between so that the cached screen, already a child of the canvas, has to be
        // moved behind it to become the last.
        Manager.QueuePush(B);
        Calls.Clear();

        Manager.QueuePush(cached);

        Assert.Same(first, Manager.GetScreen(cached));
        Assert.True(first.Object.ActiveSelf);
        Assert.Same(first.Object, RootCanvas.Object.GetChild(RootCanvas.Object.ChildCount - 1));
        // There is no Cached.Setup here: the reused instance is only pushed and focused.
        Assert.Equal(["B.FocusLost", "Cached.Push", "Cached.Focus"], Calls);
    }

    [Fact]
    public void A_screen_that_is_not_kept_is_destroyed_on_pop_and_made_afresh_on_the_next_push()
    {
        Manager.QueuePush(A);
        var first = Manager.GetTopScreen()!;
        Manager.QueuePop();
        // Lets the destruction take effect, so that IsAlive can be checked for the first instance.
        Step();
        Manager.QueuePush(A);

        Assert.False(first.Object.IsAlive);
        Assert.NotSame(first, Manager.GetTopScreen());
        Assert.Equal(2, Calls.Count(c => c == "A.Setup"));
    }

    /// <summary>
    /// The fixed screen keeps 50 and uses up no number, so C gets 1 and not 2 although it is the
    /// third child.
    /// </summary>
    [Fact]
    public void Managed_screens_count_up_in_child_order_and_a_fixed_one_keeps_its_own_order()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(new UIScreen.Id("Fixed"));
        Manager.QueuePush(C);

        var orders = Enumerable.Range(0, RootCanvas.Object.ChildCount)
            .Select(i => RootCanvas.Object.GetChild(i).GetComponent<Canvas>()!)
            .Select(canvas => (canvas.Object.Name, canvas.SortingOrder, canvas.OverrideSorting));
        Assert.Equal([("Screen_A (Clone)", 0, true), ("Screen_Fixed (Clone)", 50, true), ("Screen_C (Clone)", 1, true)], orders);
    }

    /// <summary>
    /// From the stack C, B, A, popping to B without including it removes C and calls back once.
    /// Including it removes B too, and that pop makes the second call.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Popping_to_a_screen_calls_back_at_once_and_again_when_the_screen_itself_is_popped(bool include, int calls)
    {
        Manager.QueuePush(A);
        Manager.QueuePush(B);
        Manager.QueuePush(C);
        var popped = new List<string>();

        Manager.QueuePopTo(B, include, id => popped.Add(id.name));

        Assert.Equal(Enumerable.Repeat("B", calls), popped);
        Assert.Equal(include ? ["A"] : ["B", "A"], StackNames());
    }

    [Fact]
    public void Popping_to_a_screen_that_is_not_there_pops_everything_and_warns()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(B);

        // The search for C finds nothing, so the request acts like popping everything, and the
        // warning is the only sign that the target was missing.
        Manager.QueuePopTo(C, include: false);

        Assert.Empty(StackNames());
        Assert.Equal(["[UIManager] C was not in the stack. All screens have been popped."], Warnings);
    }

    [Fact]
    public void Pushing_a_screen_already_on_the_stack_warns_and_queues_nothing_and_pushing_none_does_nothing()
    {
        Manager.QueuePush(A);
        // Late does not finish its push, so a request wrongly accepted after it would stay in the
        // queue and show up in the printout.
        Manager.QueuePush(Late);

        Manager.QueuePush(new UIScreen.Id("Late"));
        Manager.QueuePush(null);
        Manager.DebugPrintQueue();

        Assert.Equal(["Screen Late already exists in the stack. Ignoring push request."], Warnings);
        // The printout ends with its heading, which means that no entries follow it.
        Assert.EndsWith("[UIManager Screen Queue]", LogSink.Entries[^1].Message);
    }

    /// <summary>
    /// The pop is bound to Late, the top screen at the time of the call, but C was queued ahead of
    /// it and is on top when the pop's turn comes. The error uses up the pop and halts the queue,
    /// so B is pushed only by the explicit ProcessQueue.
    /// </summary>
    [Fact]
    public void A_queued_pop_that_no_longer_matches_the_top_is_an_error_that_consumes_it_and_leaves_the_rest_queued()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(Late);
        Manager.QueuePush(C);
        Manager.QueuePop();
        Manager.QueuePush(B);

        Manager.GetScreen<RecordingScreen>(Late)!.FinishPush();

        Assert.Equal(["The top screen does not match the queued pop. TopScreen: C, QueuedPop: Late"], Errors);
        Assert.Equal(["C", "Late", "A"], StackNames());
        Manager.ProcessQueue();
        Assert.Equal(["B", "C", "Late", "A"], StackNames());
    }

    /// <summary>
    /// While Late is still entering, two rounds of pops are queued for the same two screens. The
    /// first round removes Late and A; the second finds nothing left, which gives two warnings, and
    /// B is still pushed after them.
    /// </summary>
    [Fact]
    public void A_second_queued_pop_of_a_screen_already_gone_is_skipped_with_a_warning_and_the_queue_goes_on()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(Late);
        // Fetched while the screen is on the stack, because it has to be finished by hand twice,
        // once for the push and once for the pop.
        var late = Manager.GetScreen<RecordingScreen>(Late)!;
        Manager.AllScreensPop();
        Manager.AllScreensPop();
        Manager.QueuePush(B);

        late.FinishPush();
        late.FinishPop();

        Assert.Equal(2, Warnings.Count(w => w.Contains("found the stack empty")));
        Assert.Equal(["B"], StackNames());
    }

    [Fact]
    public void Popping_everything_then_pushing_leaves_only_the_new_screen()
    {
        Manager.QueuePush(A);
        Manager.QueuePush(B);

        Manager.AllScreensPop();
        Manager.QueuePush(C);

        Assert.Equal(["C"], StackNames());
        // Screens leave from the top down.
        Assert.Equal(["B.Pop", "A.Pop"], Calls.Where(c => c.EndsWith(".Pop")));
    }

    /// <summary>
    /// The failed push is logged as an error and not thrown, and the screen already there stays on
    /// top.
    /// </summary>
    [Fact]
    public void Callbacks_of_a_push_get_the_instance_and_pushing_a_missing_template_is_an_error_without_a_change()
    {
        UIScreen? pushed = null;
        Manager.QueuePush(A, screen => pushed = screen);
        Manager.QueuePush(new UIScreen.Id("Missing"));

        Assert.Same(Manager.GetTopScreen(), pushed);
        Assert.Equal(["[UIManager] There is no screen template at 'Screens/Screen_Missing' for Missing."], Errors);
        Assert.Equal(["A"], StackNames());
    }

    [Fact]
    public void Hiding_the_interface_adds_a_group_that_is_transparent_and_lets_the_pointer_through()
    {
        Assert.True(Manager.IsVisible());

        Manager.SetVisibility(false);

        var group = RootCanvas.GetComponent<CanvasGroup>()!;
        // Opacity alone would leave invisible controls that still catch the pointer, so the other
        // two flags are switched off as well.
        Assert.Equal((0f, false, false), (group.Opacity, group.Interactable, group.BlocksPointerRays));
        Assert.False(Manager.IsVisible());
        Manager.SetVisibility(true);
        Assert.True(Manager.IsVisible());
    }

    /// <summary>
    /// Whatever the canvas holds when a manager starts is removed, and the step lets that happen.
    /// Asking for a screen with the wrong class throws and does not return null, so callers must
    /// know the class of the screen they ask for.
    /// </summary>
    [Fact]
    public void The_stack_starts_on_an_empty_canvas_and_asking_for_a_screen_as_the_wrong_class_is_a_fault()
    {
        var engine = Engine;
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var leftOver = engine.CreateObject("Leftover", canvas);
        engine.CreateObject("Stack").AddComponent<UIManager>(m => m.rootCanvas = canvas.GetComponent<Canvas>());
        Step();

        Assert.False(leftOver.IsAlive);
        Manager.QueuePush(A);
        Assert.Throws<InvalidCastException>(() => Manager.GetScreen<GameScreen>(A));
    }

    /// <summary>
    /// The identifier is named A but has Screen_B as its default, so the three sources of a
    /// template can be told apart: the name gives Screen_A, the default Screen_B and an explicit
    /// argument Screen_C. The full form prefers the explicit argument and falls back to the default
    /// when it is null.
    /// </summary>
    [Theory]
    [InlineData("id", "Screen_A")]
    [InlineData("id and data", "Screen_A")]
    [InlineData("id and callback", "Screen_A")]
    [InlineData("id, data and callback", "Screen_A")]
    [InlineData("full form without a template", "Screen_B")]
    [InlineData("full form with a template", "Screen_C")]
    public void The_short_pushes_make_the_screen_from_Screen_and_its_name_and_only_the_full_form_uses_the_default_template(string form, string expected)
    {
        var withDefault = new UIScreen.Id("A", defaultTemplateName: "Screen_B");
        var data = new UIScreen.Data();
        PushedDelegate callback = _ => Calls.Add("callback");
        switch (form)
        {
            case "id": Manager.QueuePush(withDefault); break;
            case "id and data": Manager.QueuePush(withDefault, data); break;
            case "id and callback": Manager.QueuePush(withDefault, callback); break;
            case "id, data and callback": Manager.QueuePush(withDefault, data, callback); break;
            case "full form without a template": Manager.QueuePush(withDefault, data, null, callback); break;
            default: Manager.QueuePush(withDefault, data, "Screen_C", callback); break;
        }

        Assert.Equal(expected, Manager.GetTopScreen()!.TemplateName);
        // The identifier stays A whichever template was used, so later lookups by name still find
        // the screen.
        Assert.Equal(withDefault, Manager.GetTopScreen()!.id);
    }

    [Fact]
    public void A_second_manager_neither_takes_the_place_of_the_first_nor_is_destroyed_and_none_is_left_when_the_first_goes()
    {
        var first = Manager;
        var otherCanvas = Engine.CreateObject("OtherCanvas");
        // The second manager needs a scaler too, since a root canvas without one makes it throw.
        otherCanvas.AddComponent<CanvasScaler>();
        var second = Engine.CreateObject("SecondUIManager").AddComponent<UIManager>(m => m.rootCanvas = otherCanvas.AddComponent<Canvas>());
        Step();

        Assert.Same(first, UIManager.I);
        Assert.True(second.IsAlive);

        first.Object.Destroy();
        Step();
        // The second manager is not promoted when the first one goes, so code that reads the
        // shared instance has to expect null.
        Assert.Null(UIManager.I);
    }

    /// <summary>
    /// The exception comes out of AddComponent itself, so no step is needed to see it. The error is
    /// logged as well and gives the name of the canvas object to look for.
    /// </summary>
    [Fact]
    public void A_root_canvas_without_a_scaler_fails_the_manager_with_a_message_naming_it()
    {
        var canvas = Engine.CreateObject("BareCanvas").AddComponent<Canvas>();

        Assert.Throws<InvalidOperationException>(() => Engine.CreateObject("Stack").AddComponent<UIManager>(m => m.rootCanvas = canvas));

        Assert.Contains("BareCanvas must have a CanvasScalar component attached to it for UIManager.", Errors);
    }
}
