/*
 * Runs opacity, position and size tweens together on one interface object, checks that they land
 * exactly on their ends, and then that destroying the object stops a tween still under way.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Tweens;

public class InterfaceTweenTests
{
    [Fact]
    public void Interface_values_reach_their_ends_and_stop_with_their_component()
    {
        using var engine = FixedSteps.NewEngine();
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hand = engine.CreateObject("Hand", canvas);
        var image = hand.AddComponent<Image>();
        var group = hand.AddComponent<CanvasGroup>();

        image.FadeTo(0f, 0.5f);
        group.FadeTo(0.25f, 0.5f);
        hand.Rect().AnchorPosYTo(-150f, 0.5f);
        hand.Rect().SizeDeltaTo(new Vector2(40, 20), 0.5f);
        engine.Seconds(0.25f);
        Assert.InRange(image.Opacity, 0.01f, 0.99f);
        // This makes 0.55 s in all, just past the 0.5 s the tweens take.
        engine.Seconds(0.3f);

        Assert.Equal(0f, image.Opacity);
        Assert.Equal(0.25f, group.Opacity);
        Assert.Equal(new Vector2(0, -150), hand.Rect().AnchoredPosition);
        Assert.Equal(new Vector2(40, 20), hand.Rect().SizeDelta);

        image.ColorTo(Color.Black, 1f);
        hand.Destroy();
        // Far less than the tween's one second, so it can only have stopped through the destroy.
        engine.Seconds(0.1f);
        Assert.False(engine.Tweens.IsTweening(image));
    }
}
