/*
 * Accumulates opacity, pointer flags and draw scale down the object tree. CanvasOrder starts root
 * canvases from None and hands each object's Below result to its children. Because the state is a
 * value, one branch's changes never reach its siblings.
 */
namespace Holdout.Engine;

/// <summary>What the canvas groups and draw scales from the canvas down to an object make of its graphics.</summary>
internal readonly record struct InheritedState(float Opacity, bool BlocksPointerRays, bool Interactable, DrawTransform Draw)
{
    public static readonly InheritedState None = new(1f, true, true, DrawTransform.Identity);

    public InheritedState Below(SceneObject obj)
    {
        var state = this;
        for (var i = 0; i < obj.Components.Count; i++)
        {
            var component = obj.Components[i];
            if (component is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                // A child group can only tighten: 0.5 under 0.5 gives 0.25, and a false flag above
                // stays false.
                state = state with
                {
                    Opacity = state.Opacity * group.Opacity,
                    BlocksPointerRays = state.BlocksPointerRays && group.BlocksPointerRays,
                    Interactable = state.Interactable && group.Interactable,
                };
            }
            else if (component is InterfaceRect { DrawScale: not 1f } rect)
            {
                // The rect's origin stays put: from Identity, origin x 100 and scale 0.9 give
                // offset 10, and 10 + 0.9 * 100 = 100.
                state = state with { Draw = state.Draw.ScaledAround(rect.Placement.Origin, rect.DrawScale) };
            }
        }
        return state;
    }
}
