using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Content.Templates.Effects;

/// <summary>The big burst of confetti where an item is torn away, with its blast sound and knock.</summary>
public static class ConfettiTemplate
{
    public static ObjectTemplate Create(AudioClip blast) => new("BigConfetti", confetti =>
    {
        Burst.Play(confetti, BurstLook.Confetti);
        confetti.AddComponent<ConfettiCallback>(c => c._confettiBlastAudioClip = blast);
    });
}
