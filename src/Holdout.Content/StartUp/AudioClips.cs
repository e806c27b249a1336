using Holdout.Content.Sounds;
using Holdout.Game.Lifecycle;

namespace Holdout.Content.StartUp;

/// <summary>Gives the audio component the game's clips: each sound-effect kind by its name, every moan voice, and the music.</summary>
public static class AudioClips
{
    public static void Connect(TovraAudio audio, SoundBank sounds)
    {
        audio.musicClip = sounds[SoundKeys.Music];
        audio.pickupClip = sounds[nameof(SoundTypes.Pickup)];
        audio.dropClip = sounds[nameof(SoundTypes.Drop)];
        audio.scaredStudentClip = sounds[nameof(SoundTypes.Scared)];
        audio.highlightClip = sounds[nameof(SoundTypes.Highlight)];
        audio.putBackClip = sounds[nameof(SoundTypes.PutBack)];
        audio.throwClip = sounds[nameof(SoundTypes.Throw)];
        audio.winClip = sounds[nameof(SoundTypes.Win)];
        audio.zombieMoanClips = sounds.Variants(nameof(SoundTypes.Moan)).ToList();
    }
}
