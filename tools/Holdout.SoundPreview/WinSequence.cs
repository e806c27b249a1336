using Holdout.Content.Sounds;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.SoundPreview;

/// <summary>
/// What the player hears when a level is won, with the level manager's timing: the music playing, one rising chime per
/// item of the barricade, then the win fanfare and, on the same frame, one confetti blast per student (the confetti's
/// sound has no delay of its own).
/// </summary>
public static class WinSequence
{
    /// <summary>Long enough after the cheer for the fanfare, the blasts and the last chime to ring out.</summary>
    private const float RingOutSeconds = 2.5f;

    public static string Name(int items, int students) => $"WinMix-{items}x{students}";

    public static float[] Render(SoundBank bank, int items, int students)
    {
        var cues = new List<SoundCue> { new(0f, audio => audio.PlayMusic(0f, 0f)) };
        for (var i = 0; i < items; i++)
        {
            var pitch = LevelManager.FirstHighlightPitch + i * LevelManager.HighlightPitchStep;
            cues.Add(new(LevelManager.HighlightLeadSeconds + (i + 1) * LevelManager.HighlightSpacingSeconds, audio => audio.PlaySound(SoundTypes.Highlight, pitch)));
        }
        var cheer = LevelManager.HighlightLeadSeconds + items * LevelManager.HighlightSpacingSeconds + LevelManager.CheerDelaySeconds;
        for (var i = 0; i < students; i++) cues.Add(new(cheer, audio => audio.PlaySoundEffect(bank[SoundKeys.ConfettiBlast], 0f)));
        cues.Add(new(cheer, audio => audio.PlaySound(SoundTypes.Win, 0f)));
        return GameAudioRig.Render(bank, cheer + RingOutSeconds, cues);
    }
}
