/*
 * Checks when components get their lifecycle callbacks and how activation, disabling, destruction
 * and templates affect them. Record attaches a CallbackRecorder that writes to the one journal of
 * the test, so entries from several objects appear in the order they happened. Tests change the
 * hierarchy, run frames and compare the journal. Some clear it first, to look only at what follows
 * the set-up.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly TestEngine _run = new();
    private readonly List<string> _journal = new();
    private GameEngine Engine => _run.Engine;

    /// <summary>
    /// Journal and label are set in the configure action, which runs before OnCreate; set
    /// afterwards, the create entry would go to the recorder's private list without a label.
    /// </summary>
    private CallbackRecorder Record(SceneObject obj, string label) =>
        obj.AddComponent<CallbackRecorder>(c => { c.Journal = _journal; c.Label = label; });

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        Record(Engine.CreateObject("a"), "a");
        _run.Frames(3);
        // The first frame adds no physics entry. In the second and third, physics comes before
        // update, while create, enable and start never repeat.
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "a:late", "a:physics", "a:update", "a:late", "a:physics", "a:update", "a:late"], _journal);
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_its_own_first_update()
    {
        var spawner = Record(Engine.CreateObject("spawner"), "spawner");
        spawner.OnEachUpdate = () =>
        {
            // Keeps the spawner to one child. It works because the child's create entry is in the
            // journal as soon as it has been added.
            if (_journal.Any(e => e.StartsWith("child"))) return;
            Record(Engine.CreateObject("child"), "child");
        };
        _run.Frames(2);
        // Physics and late entries are dropped because only the order up to the first update
        // matters. One update in two frames shows that the child, made during the first frame's
        // update, gets its own first update in the second.
        var child = _journal.Where(e => e.StartsWith("child") && !e.EndsWith("physics") && !e.EndsWith("late")).ToList();
        Assert.Equal(["child:create", "child:enable", "child:start", "child:update"], child);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_when_the_object_first_becomes_active()
    {
        var parent = Engine.CreateObject("parent");
        parent.SetActive(false);
        var child = Engine.CreateObject("child", parent);
        Record(child, "child");
        _run.Frames(1);
        Assert.Empty(_journal);

        parent.SetActive(true);
        // Create and enable run inside SetActive, before any frame. Start still waits for the next
        // frame.
        Assert.Equal(["child:create", "child:enable"], _journal);
        _run.Frames(1);
        Assert.Contains("child:start", _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_below_and_activating_enables_them_again()
    {
        var parent = Engine.CreateObject("parent");
        var child = Engine.CreateObject("child", parent);
        var recorder = Record(child, "child");
        _run.Frames(1);
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on; only the state derived through the
        // parent changes.
        Assert.True(child.ActiveSelf);
        Assert.False(recorder.IsActiveAndEnabled);
        _run.Frames(2);
        Assert.Equal(["child:disable"], _journal);

        parent.SetActive(true);
        _run.Frames(1);
        Assert.Equal(["child:disable", "child:enable"], _journal.Take(2));
        Assert.Contains("child:update", _journal);
        // Start belongs to a component's first activation, so enabling it again must not repeat
        // it.
        Assert.DoesNotContain("child:start", _journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        var recorder = Record(Engine.CreateObject("a"), "a");
        _run.Frames(1);
        _journal.Clear();
        recorder.Enabled = false;
        _run.Frames(2);
        Assert.Equal(["a:disable"], _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_the_object_is_gone_everywhere()
    {
        var parent = Engine.CreateObject("parent");
        parent.Tag = "Target";
        var child = Engine.CreateObject("child", parent);
        var recorder = Record(child, "child");
        _run.Frames(1);

        parent.Destroy();
        // Destroy only schedules the end, so until the frame finishes the object is alive and can
        // still be found.
        Assert.True(parent.IsAlive);
        Assert.Same(parent, Engine.FindByName("parent"));

        _run.Frames(1);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(recorder.Exists());
        Assert.Null(Engine.FindByName("parent"));
        Assert.Null(Engine.FindWithTag("Target"));
        Assert.Empty(Engine.FindComponents<CallbackRecorder>());
        // The child was never destroyed directly; it goes with its parent, and its disable comes
        // just before its destroy.
        Assert.EndsWith("child:destroy", _journal[^1]);
        Assert.Equal("child:disable", _journal[^2]);
        Assert.Equal(0, Engine.CountLiveObjects());
    }

    [Fact]
    public void Destroying_twice_runs_the_destruction_callback_once()
    {
        var obj = Engine.CreateObject("a");
        Record(obj, "a");
        obj.Destroy();
        obj.Destroy();
        _run.Frames(1);
        // By now the object is already gone, so this also checks that destroying a dead object is
        // accepted and does nothing.
        Engine.Destroy(obj);
        _run.Frames(1);
        Assert.Single(_journal, "a:destroy");
    }

    [Fact]
    public void A_delayed_destruction_happens_after_its_delay()
    {
        var obj = Engine.CreateObject("a");
        Engine.Destroy(obj, 0.5f);
        _run.Seconds(0.45f);
        Assert.True(obj.IsAlive);
        // The total is now 0.55 seconds, just past the delay of 0.5, while the check above was
        // made just short of it.
        _run.Seconds(0.1f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void A_template_copy_is_configured_before_its_creation_callbacks_and_named_as_a_clone()
    {
        string? labelSeenAtCreation = null;
        var template = new ObjectTemplate("Crate", root =>
        {
            var probe = root.AddComponent<LabelProbe>();
            // The label is set after AddComponent has returned, yet OnCreate must see it. Creation
            // callbacks of a template copy therefore wait until the build action is finished.
            probe.Label = "configured";
            Engine.CreateObject("Lid", root);
        });
        // Has to be set before Instantiate, because OnCreate runs inside that call.
        LabelProbe.Seen = label => labelSeenAtCreation = label;

        var copy = Engine.Instantiate(template);

        Assert.Equal("Crate (Clone)", copy.Name);
        Assert.Equal("configured", labelSeenAtCreation);
        Assert.NotNull(copy.Find("Lid"));
    }

    private sealed class LabelProbe : Component
    {
        /// <summary>
        /// Static, since a test has no reference to the copy's component before its OnCreate runs.
        /// </summary>
        public static Action<string>? Seen;
        public string Label { get; set; } = "unset";
        protected override void OnCreate() => Seen?.Invoke(Label);
    }

    [Fact]
    public void Templates_are_found_by_path_in_the_resources()
    {
        // The build action is empty because only the registration and the look-up by path are
        // tested, and no copy is made.
        var template = new ObjectTemplate("Screen_MainMenu", _ => { });
        Engine.Resources.Register("Screens/Screen_MainMenu", template);
        Assert.Same(template, Engine.Resources.Load("Screens/Screen_MainMenu"));
        Assert.Null(Engine.Resources.Load("Screens/Screen_Missing"));
    }

    public void Dispose() => _run.Dispose();
}
