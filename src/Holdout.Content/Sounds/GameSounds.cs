using Holdout.Content.Sounds.Effects;
using Holdout.Content.Sounds.Music;
using Holdout.Content.Sounds.Synthesis;
using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>Makes every sound of the game, once, at start-up; nothing is loaded from disk.</summary>
public static class GameSounds
{
    public static SoundBank Create() => new(new Dictionary<string, AudioClip[]>
    {
        [SoundKeys.Pickup] = [Effect(SoundKeys.Pickup, PickupPop.Render())],
        [SoundKeys.Drop] = [Effect(SoundKeys.Drop, DropKnock.Render())],
        [SoundKeys.Moan] = ZombieMoan.Voices.Select((voice, i) => Effect($"{SoundKeys.Moan}{i + 1}", ZombieMoan.Render(voice))).ToArray(),
        [SoundKeys.Scared] = [Effect(SoundKeys.Scared, ScaredCry.Render())],
        [SoundKeys.Highlight] = [Effect(SoundKeys.Highlight, HighlightChime.Render())],
        [SoundKeys.PutBack] = [Effect(SoundKeys.PutBack, Whoosh.PutBack())],
        [SoundKeys.Throw] = [Effect(SoundKeys.Throw, Whoosh.Throw())],
        [SoundKeys.Win] = [Effect(SoundKeys.Win, WinFanfare.Render())],
        [SoundKeys.ConfettiBlast] = [Effect(SoundKeys.ConfettiBlast, ConfettiBurst.Render())],
        [SoundKeys.Click] = [Effect(SoundKeys.Click, ButtonClick.Render())],
        [SoundKeys.Music] = [Music(BackgroundTune.Render())],
    });

    private static AudioClip Effect(string name, float[] samples)
    {
        Loudness.FadeEdges(samples);
        Loudness.NormaliseTo(samples, Loudness.EffectPeak);
        return new AudioClip(name, samples);
    }

    /// <summary>No edge fades here: the loop is seamless as rendered, and a fade would dip at every repeat.</summary>
    private static AudioClip Music(float[] samples)
    {
        Loudness.NormaliseTo(samples, Loudness.MusicPeak);
        return new AudioClip(SoundKeys.Music, samples);
    }
}
