using Holdout.Engine;

namespace Holdout.Content.Layout;

/// <summary>Pins its control where the window's shape wants it, again whenever the window turns from tall to wide or back.</summary>
public sealed class ShapedPins : Component
{
    public ShapedPin Placement { get; set; } = null!;

    private WindowShape? _pinnedFor;

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        var shape = WindowShapes.Of(Engine.Screen);
        if (shape == _pinnedFor) return;
        _pinnedFor = shape;
        Placement.For(shape).Apply(Object.Rect());
    }

    /// <summary>Pins <paramref name="control"/> now and from then on as the window's shape asks.</summary>
    public static SceneObject Follow(SceneObject control, ShapedPin pin)
    {
        pin.For(WindowShapes.Of(control.Engine.Screen)).Apply(control.Rect());
        control.AddComponent<ShapedPins>(p => p.Placement = pin);
        return control;
    }
}
