namespace Holdout.Content.Sounds.Synthesis;

/// <summary>
/// A slow wobble of pitch: <see cref="Depth"/> is the fraction of the frequency it swings by.
/// The default, a depth of zero, is no vibrato.
/// </summary>
public readonly record struct Vibrato(float RateHz, float Depth);
