using Holdout.Engine;

namespace Holdout.Content.Editor;

/// <summary>
/// Where an arrow key takes the keys' focus among controls laid out on the screen: to the nearest one whose middle
/// lies that way, a control off to the side counting as farther, so that the focus keeps to its row or column.
/// </summary>
public static class FocusStep
{
    /// <summary>How much more a step sideways counts than one along the arrow.</summary>
    private const float SidewaysWeight = 3f;

    /// <summary>The control <paramref name="direction"/> (a unit step, y up) from control <paramref name="from"/>, or <paramref name="from"/> when none lies that way.</summary>
    public static int Toward(IReadOnlyList<ScreenRect> controls, int from, Vector2 direction)
    {
        var start = controls[from].Center;
        var (best, bestCost) = (from, float.PositiveInfinity);
        for (var i = 0; i < controls.Count; i++)
        {
            var offset = controls[i].Center - start;
            var along = Vector2.Dot(offset, direction);
            if (i == from || along <= 0.5f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var cost = along + SidewaysWeight * sideways;
            if (cost < bestCost) (best, bestCost) = (i, cost);
        }
        return best;
    }
}
