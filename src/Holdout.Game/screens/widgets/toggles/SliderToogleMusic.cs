/*
 * Ties the inherited switch to TovraAudio's IsMusicActive, which is read on enable and written
 * when a tap or drag settles.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>The music switch.</summary>
public sealed class SliderToogleMusic : SettingSwitch
{
    protected override bool Setting
    {
        get => Audio.IsMusicActive;
        set => Audio.IsMusicActive = value;
    }

    private static TovraAudio Audio => TovraAudio.Instance ?? throw new InvalidOperationException("[SliderToogleMusic] the music switch needs TovraAudio in the start-up scene.");
}
