using Holdout.Content.Sounds;

namespace Holdout.Playthrough.Tests.Sounds;

/// <summary>One bank shared by the tests that only read it, since making it is the slow part.</summary>
internal static class CreatedSounds
{
    public static readonly SoundBank Bank = GameSounds.Create();

    /// <summary>
    /// Waits until every clip of the bank is made. The bank makes its clips one after another on a worker, and a clip
    /// first played before its turn is made by the thread that plays it: start-up work, which a count of frames must
    /// not take for the frame's.
    /// </summary>
    public static void MakeAll()
    {
        foreach (var key in Bank.Keys)
        {
            foreach (var clip in Bank.Variants(key)) _ = clip.Samples;
        }
    }
}
