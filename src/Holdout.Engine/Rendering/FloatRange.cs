namespace Holdout.Engine;

/// <summary>A value drawn evenly from <see cref="Min"/> to <see cref="Max"/>, both included; equal ends make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
