using Holdout.Content.Sounds.Effects;
using Holdout.Content.Sounds.Music;
using Holdout.Content.Sounds.Synthesis;
using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>
/// Makes every sound of the game, once, at start-up; nothing is loaded from disk. The clips are handed out at once and
/// made one after another on one worker (<see cref="ClipMaker"/>), so that the start-up goes on while they are made:
/// the music first, since a level plays it from its first frame, then the short effects, the long ones last. A clip's
/// first use waits for it, and one needed before its turn is made there and then.
/// </summary>
public static class GameSounds
{
    public static SoundBank Create()
    {
        var maker = new ClipMaker();
        return new SoundBank(new Dictionary<string, AudioClip[]>
        {
            [SoundKeys.Music] = [Music(maker, BackgroundTune.Render)],
            [SoundKeys.ConfettiBlast] = [Effect(maker, SoundKeys.ConfettiBlast, ConfettiBurst.Render)],
            [SoundKeys.Click] = [Effect(maker, SoundKeys.Click, ButtonClick.Render)],
            [SoundKeys.Pickup] = [Effect(maker, SoundKeys.Pickup, PickupPop.Render)],
            [SoundKeys.Drop] = [Effect(maker, SoundKeys.Drop, DropKnock.Render)],
            [SoundKeys.PutBack] = [Effect(maker, SoundKeys.PutBack, Whoosh.PutBack)],
            [SoundKeys.Throw] = [Effect(maker, SoundKeys.Throw, Whoosh.Throw)],
            [SoundKeys.Highlight] = [Effect(maker, SoundKeys.Highlight, HighlightChime.Render)],
            [SoundKeys.Win] = [Effect(maker, SoundKeys.Win, WinFanfare.Render)],
            [SoundKeys.Scared] = [Effect(maker, SoundKeys.Scared, ScaredCry.Render)],
            [SoundKeys.Moan] = ZombieMoan.Voices.Select((voice, i) => Effect(maker, $"{SoundKeys.Moan}{i + 1}", () => ZombieMoan.Render(voice))).ToArray(),
        });
    }

    private static AudioClip Effect(ClipMaker maker, string name, Func<float[]> render) => maker.Add(name, () =>
    {
        var samples = render();
        Loudness.FadeEdges(samples);
        Loudness.NormaliseTo(samples, Loudness.EffectPeak);
        return samples;
    });

    /// <summary>No edge fades here: the loop is seamless as rendered, and a fade would dip at every repeat.</summary>
    private static AudioClip Music(ClipMaker maker, Func<float[]> render) => maker.Add(SoundKeys.Music, () =>
    {
        var samples = render();
        Loudness.NormaliseTo(samples, Loudness.MusicPeak);
        return samples;
    });
}
