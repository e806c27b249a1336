/*
 * Checks the question of whether the pointer is over the interface, which decides on elements that
 * block pointer rays rather than on what is visible. The first test asks about fixed points in a
 * still scene; the second asks right after a tap has hidden the whole interface.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class OverInterfaceTests
{
    [Theory]
    [InlineData(270f, 480f, true)]   // on the panel
    [InlineData(270f, 900f, false)]  // on the caption, which lets the pointer through
    [InlineData(270f, 100f, false)]  // on the faded group that no longer blocks
    [InlineData(20f, 480f, false)]   // on nothing
    public void Over_the_interface_means_over_an_element_that_blocks_pointer_rays(float x, float y, bool expected)
    {
        // Around the centre (270, 480) the panel covers 170..370 by 380..580, the caption 70..470
        // by 860..940 and the faded image 170..370 by 50..150.
        using var scene = new InterfaceTestScene();
        scene.AddImage("Panel", scene.Root, Vector2.Zero, new Vector2(200, 200));
        var caption = scene.Engine.CreateObject("Caption", scene.Root);
        caption.Rect().AnchoredPosition = new Vector2(0, 420);
        caption.Rect().SizeDelta = new Vector2(400, 80);
        caption.AddComponent<TextLabel>().Text = "Level 3";
        var faded = scene.AddImage("Faded", scene.Root, new Vector2(0, -380), new Vector2(200, 100));
        faded.Object.AddComponent<CanvasGroup>().BlocksPointerRays = false;

        Assert.Equal(expected, scene.Engine.Interface.IsPointerOverInterface(new Vector2(x, y)));
    }

    [Fact]
    public void A_tap_that_hides_its_own_button_still_counts_as_over_the_interface_in_that_frame()
    {
        using var scene = new InterfaceTestScene();
        var button = scene.AddButton("Button_Start", scene.Root, Vector2.Zero, new Vector2(200, 100));
        button.Click.AddListener(() => scene.Root.SetActive(false));
        var at = new Vector2(270, 480);
        scene.Engine.Pointers.Press(PointerFeed.MouseFinger, at);
        scene.Step();
        scene.Engine.Pointers.Release(PointerFeed.MouseFinger, at);

        // The click runs inside this step and hides the root, yet the answer stays true until the
        // next step. A caller asking later in the same frame therefore still sees the tap as one
        // on the interface.
        scene.Step();
        Assert.False(scene.Root.ActiveSelf);
        Assert.True(scene.Engine.Interface.IsPointerOverInterface(at));

        scene.Step();
        Assert.False(scene.Engine.Interface.IsPointerOverInterface(at));
    }
}
