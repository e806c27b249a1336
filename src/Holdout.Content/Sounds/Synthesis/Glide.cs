namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// A frequency that moves from <see cref="FromHz"/> to <see cref="ToHz"/> over a span of samples,
/// exponentially so that the move sounds even to the ear (each step is the same musical interval).
/// Drives oscillator pitch and filter cut-off alike.
/// </summary>
public readonly record struct Glide(float FromHz, float ToHz)
{
    public static Glide Steady(float hz) => new(hz, hz);

    /// <summary>The factor each sample multiplies the frequency by to arrive at <see cref="ToHz"/> after <paramref name="samples"/> steps.</summary>
    public double StepRatio(int samples) =>
        samples <= 1 ? 1.0 : Math.Pow(ToHz / (double)FromHz, 1.0 / (samples - 1));

    public Glide Transposed(float ratio) => new(FromHz * ratio, ToHz * ratio);
}
