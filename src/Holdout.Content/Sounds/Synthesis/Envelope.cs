namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// The loudness shape of one sound: a linear rise over <see cref="AttackSeconds"/>, then an exponential
/// fall towards <see cref="SustainLevel"/> (<see cref="DecaySeconds"/> is the time to fall by about two thirds),
/// and a linear release to silence over the last <see cref="ReleaseSeconds"/>, so every note ends at zero.
/// </summary>
public readonly record struct Envelope(float AttackSeconds, float DecaySeconds, float SustainLevel = 0f, float ReleaseSeconds = 0.005f)
{
    /// <summary>A struck sound: near-instant attack, then decay.</summary>
    public static Envelope Struck(float decaySeconds) => new(0.002f, decaySeconds);

    public void ApplyTo(Span<float> samples)
    {
        var attack = Math.Min(SampleTime.Samples(AttackSeconds), samples.Length);
        for (var i = 0; i < attack; i++) samples[i] *= (i + 1) / (float)attack;

        var fall = DecaySeconds > 0 ? MathF.Exp(-1f / (DecaySeconds * SampleTime.Rate)) : 0f;
        var excess = 1f - SustainLevel;
        for (var i = attack; i < samples.Length; i++)
        {
            excess *= fall;
            samples[i] *= SustainLevel + excess;
        }

        var release = Math.Min(SampleTime.Samples(ReleaseSeconds), samples.Length);
        for (var i = 0; i < release; i++) samples[samples.Length - 1 - i] *= i / (float)release;
    }
}
