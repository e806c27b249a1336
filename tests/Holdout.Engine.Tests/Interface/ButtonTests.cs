/*
 * Drives button clicks through the headless scene: a press and a release are fed in at the centre
 * of the 540 by 960 screen, the engine steps, and click counts or draw bounds are checked.
 * Listeners come in two kinds, those from a template and those from code, and removal by code must
 * touch only the second. One test skips the scene and invokes the event directly.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class ButtonTests
{
    /// <summary>Attaches its listener when enabled and removes every code listener when disabled, as the game's buttons do.</summary>
    private sealed class ClickCounter : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Needs the Button on the same object, so the template below adds it before this
        /// component. Clearing first keeps one listener however often the object is enabled.
        /// </summary>
        protected override void OnEnable()
        {
            var click = GetComponent<Button>()!.Click;
            click.RemoveAllListeners();
            click.AddListener(() => Count++);
        }

        protected override void OnDisable() => GetComponent<Button>()!.Click.RemoveAllListeners();
    }

    [Fact]
    public void Removing_the_code_listeners_leaves_the_template_listeners()
    {
        using var scene = new InterfaceTestScene();
        var templateClicks = 0;
        var template = new ObjectTemplate("Button_Start", obj =>
        {
            obj.Rect().SizeDelta = new Vector2(200, 100);
            obj.AddComponent<Image>();
            obj.AddComponent<Button>().Click.AddTemplateListener(() => templateClicks++);
            obj.AddComponent<ClickCounter>();
        });
        var copy = scene.Engine.Instantiate(template, scene.Root);
        var counter = copy.GetComponent<ClickCounter>()!;

        // OnDisable drops the code listener and OnEnable adds it again, so the tap must count 1
        // for both kinds. A doubled listener would give counter 2; a lost template listener would
        // leave templateClicks at 0.
        copy.SetActive(false);
        copy.SetActive(true);
        scene.Tap(new Vector2(270, 480));

        Assert.Equal(1, templateClicks);
        Assert.Equal(1, counter.Count);

        copy.GetComponent<Button>()!.Click.RemoveAllListeners();
        scene.Tap(new Vector2(270, 480));

        Assert.Equal(2, templateClicks);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void A_listener_that_removes_listeners_during_a_click_lets_that_click_finish()
    {
        var click = new InterfaceEvent();
        var calls = new List<string>();
        click.AddTemplateListener(() => calls.Add("template"));
        // The removal happens while the first Invoke is still running. That call still reaches
        // "second", and the next Invoke finds only the template listener, hence four entries.
        click.AddListener(() => { calls.Add("first"); click.RemoveAllListeners(); });
        click.AddListener(() => calls.Add("second"));

        click.Invoke();
        click.Invoke();

        Assert.Equal(new[] { "template", "first", "second", "template" }, calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click()
    {
        using var scene = new InterfaceTestScene();
        scene.AddButton("Button", scene.Root, Vector2.Zero, new Vector2(200, 100)).Interactable = false;

        scene.Tap(new Vector2(270, 480));

        Assert.Equal(0, scene.Clicks);
    }

    [Fact]
    public void A_held_button_is_drawn_smaller_while_its_target_stays_and_grows_back_on_release()
    {
        using var scene = new InterfaceTestScene();
        var image = scene.AddImage("Button", scene.Root, Vector2.Zero, new Vector2(200, 100));
        image.Object.AddComponent<Button>();
        var full = new ScreenRect(170, 430, 200, 100);

        // No release yet, so the ten steps (a sixth of a second) run with the button held, long
        // enough for the shrink to reach its final size.
        scene.Engine.Pointers.Press(PointerFeed.MouseFinger, new Vector2(270, 480));
        for (var i = 0; i < 10; i++) scene.Step();

        var held = scene.Shapes()[0].Bounds;
        // 0.92 of 200 by 100, about the same centre, so the drawn button covers 178..362 by
        // 434..526. The point (369, 529) below is outside that but inside the full 170..370 by
        // 430..530, and must still hit.
        Assert.Equal(new Vector2(184, 92), held.Size);
        Assert.Equal(full.Center, held.Center);
        Assert.Equal(full, image.Rect.ScreenBounds);
        Assert.Same(image, scene.Engine.Interface.HitTest(new Vector2(369, 529)));

        scene.Engine.Pointers.Release(PointerFeed.MouseFinger, new Vector2(270, 480));
        for (var i = 0; i < 10; i++) scene.Step();

        Assert.Equal(full, scene.Shapes()[0].Bounds);
    }

    [Fact]
    public void Destroying_a_button_with_its_image_and_rectangle_takes_them_all_away()
    {
        using var scene = new InterfaceTestScene();
        var button = scene.AddButton("Button", scene.Root, Vector2.Zero, new Vector2(200, 100));

        button.Object.Destroy();
        scene.Step();

        Assert.False(button.Object.IsAlive);
        Assert.Empty(scene.Shapes());
    }
}
