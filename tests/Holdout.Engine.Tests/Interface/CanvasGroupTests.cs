/*
 * Checks how a CanvasGroup affects the elements beneath it in the tree: whether they take the
 * pointer, whether they get events, and how opaque they are drawn. Elements are stacked on the
 * screen's centre, so one tap or hit test there tells which of them answered.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

public class CanvasGroupTests
{
    private static readonly Vector2 Middle = new(270, 480);

    [Fact]
    public void A_group_that_does_not_block_rays_lets_the_pointer_through_its_whole_sub_tree()
    {
        using var scene = new InterfaceTestScene();
        scene.AddButton("Button", scene.Root, Vector2.Zero, new Vector2(200, 200));
        var overlay = scene.AddImage("Overlay", scene.Root, Vector2.Zero, new Vector2(400, 400));
        // The child has no group of its own and lies on top at the centre, so the button is
        // reached only if the overlay's setting applies to it too.
        scene.AddImage("Overlay Child", overlay.Object, Vector2.Zero, new Vector2(100, 100));
        overlay.Object.AddComponent<CanvasGroup>().BlocksPointerRays = false;

        scene.Tap(Middle);

        Assert.Equal("Button", scene.Engine.Interface.HitTest(Middle)?.Name);
        Assert.Equal(1, scene.Clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_still_blocks_but_sends_no_events()
    {
        using var scene = new InterfaceTestScene();
        scene.AddButton("Below", scene.Root, Vector2.Zero, new Vector2(400, 400));
        var panel = scene.AddImage("Panel", scene.Root, Vector2.Zero, new Vector2(300, 300));
        scene.AddButton("Button", panel.Object, Vector2.Zero, new Vector2(200, 200));
        panel.Object.AddComponent<CanvasGroup>().Interactable = false;

        // Both buttons feed the same Clicks counter, so 0 shows that neither the disabled button
        // nor the one below was clicked.
        scene.Tap(Middle);

        Assert.Equal(0, scene.Clicks);
        Assert.True(scene.Engine.Interface.IsPointerOverInterface(Middle));
    }

    [Fact]
    public void Opacities_multiply_down_the_tree_and_into_a_canvas_that_sorts_on_its_own()
    {
        using var scene = new InterfaceTestScene();
        scene.Root.AddComponent<CanvasGroup>().Opacity = 0.5f;
        var screen = scene.AddCanvas("Screen", scene.Root);
        screen.OverrideSorting = true;
        screen.SortingOrder = 2;
        var panel = scene.AddImage("Panel", screen.Object, Vector2.Zero, new Vector2(300, 300));
        panel.Object.AddComponent<CanvasGroup>().Opacity = 0.5f;
        scene.AddImage("Hand", panel.Object, Vector2.Zero, new Vector2(100, 100)).Opacity = 0.8f;

        // Panel is 0.5 × 0.5 = 0.25 and Hand 0.25 × 0.8 = 0.2. Rounding removes float error from
        // the products.
        Assert.Equal(new[] { 0.25f, 0.2f }, scene.Shapes().Select(s => MathF.Round(s.Color.A, 4)));
    }
}
