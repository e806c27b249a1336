using Holdout.Content.Sounds;

namespace Holdout.Playthrough.Tests.Sounds;

/// <summary>One bank shared by the tests that only read it, since making it is the slow part.</summary>
internal static class CreatedSounds
{
    public static readonly SoundBank Bank = GameSounds.Create();
}
