using Holdout.Engine;

namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Converts seconds to sample counts at the rate every game clip uses.</summary>
public static class SampleTime
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);
}
