using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Behaviours;

/// <summary>Plays the blast sound and the knock when the confetti of its object bursts, once per enabling.</summary>
public sealed class ConfettiCallback : Component
{
    public float _delayOffset;
    public AudioClip? _confettiBlastAudioClip;

    private ParticleSystem _particleSystem = null!;

    public ConfettiCallback() => NameCall(nameof(OnParticleStart), OnParticleStart);

    protected override void OnCreate() => _particleSystem = GetComponent<ParticleSystem>()!;

    protected override void OnEnable() => Invoke(nameof(OnParticleStart), _particleSystem.StartDelay + _delayOffset);

    private void OnParticleStart()
    {
        TovraAudio.Instance?.PlaySoundEffect(_confettiBlastAudioClip, 0);
        TovraHaptic.Instance?.ConfettiHit();
    }
}
