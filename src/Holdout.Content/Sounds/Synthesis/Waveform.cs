namespace Holdout.Content.Sounds.Synthesis;

/// <summary>The shapes an oscillator can produce.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
}
