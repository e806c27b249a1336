using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>The sound-effects switch; through the master volume it silences the music as well.</summary>
public sealed class SliderToogleSoundFX : SettingSwitch
{
    protected override bool Setting
    {
        get => Audio.IsSoundFxActive;
        set
        {
            Audio.IsSoundFxActive = value;
            Engine.Audio.MasterVolume = Audio.IsSoundFxActive ? 1f : 0f;
        }
    }

    private static TovraAudio Audio => TovraAudio.Instance ?? throw new InvalidOperationException("[SliderToogleSoundFX] the sound switch needs TovraAudio in the start-up scene.");
}
