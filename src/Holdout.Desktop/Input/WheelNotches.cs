namespace Holdout.Desktop.Input;

/// <summary>
/// Whole wheel notches from the window's wheel movement: a smooth wheel or a touchpad moves by fractions, which add up
/// until they make a notch; either way counts, since a notch only ever turns an item the one way.
/// </summary>
internal sealed class WheelNotches
{
    private float _partial;

    /// <summary>The whole notches that <paramref name="movement"/> completes, with what was left over before.</summary>
    public int Take(float movement)
    {
        if (!float.IsFinite(movement)) return 0;
        _partial += MathF.Abs(movement);
        var whole = (int)MathF.Floor(_partial);
        _partial -= whole;
        return whole;
    }
}
