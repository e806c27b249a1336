using Holdout.Content.Sounds.Effects;
using Holdout.Content.Sounds.Music;
using Holdout.Content.Sounds.Synthesis;
using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>
/// Makes every sound of the game, once, at start-up; nothing is loaded from disk. The clips are handed out at once and
/// rendered side by side on workers, so that the start-up goes on while they are made; a clip's first use waits for it.
/// </summary>
public static class GameSounds
{
    public static SoundBank Create() => new(new Dictionary<string, AudioClip[]>
    {
        [SoundKeys.Pickup] = [Effect(SoundKeys.Pickup, PickupPop.Render)],
        [SoundKeys.Drop] = [Effect(SoundKeys.Drop, DropKnock.Render)],
        [SoundKeys.Moan] = ZombieMoan.Voices.Select((voice, i) => Effect($"{SoundKeys.Moan}{i + 1}", () => ZombieMoan.Render(voice))).ToArray(),
        [SoundKeys.Scared] = [Effect(SoundKeys.Scared, ScaredCry.Render)],
        [SoundKeys.Highlight] = [Effect(SoundKeys.Highlight, HighlightChime.Render)],
        [SoundKeys.PutBack] = [Effect(SoundKeys.PutBack, Whoosh.PutBack)],
        [SoundKeys.Throw] = [Effect(SoundKeys.Throw, Whoosh.Throw)],
        [SoundKeys.Win] = [Effect(SoundKeys.Win, WinFanfare.Render)],
        [SoundKeys.ConfettiBlast] = [Effect(SoundKeys.ConfettiBlast, ConfettiBurst.Render)],
        [SoundKeys.Click] = [Effect(SoundKeys.Click, ButtonClick.Render)],
        [SoundKeys.Music] = [Music(BackgroundTune.Render)],
    });

    private static AudioClip Effect(string name, Func<float[]> render) => new(name, Task.Run(() =>
    {
        var samples = render();
        Loudness.FadeEdges(samples);
        Loudness.NormaliseTo(samples, Loudness.EffectPeak);
        return samples;
    }));

    /// <summary>No edge fades here: the loop is seamless as rendered, and a fade would dip at every repeat.</summary>
    private static AudioClip Music(Func<float[]> render) => new(SoundKeys.Music, Task.Run(() =>
    {
        var samples = render();
        Loudness.NormaliseTo(samples, Loudness.MusicPeak);
        return samples;
    }));
}
