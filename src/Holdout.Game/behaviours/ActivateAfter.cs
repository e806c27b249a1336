using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Behaviours;

/// <summary>Keeps its object active and repeats the students' scared cry at intervals until the level ends.</summary>
public sealed class ActivateAfter : Component
{
    public const float FirstActivationSeconds = 0.1f;

    public float activateAfterSeconds;

    protected override void OnStart()
    {
        InvokeRepeating(Activate, FirstActivationSeconds, activateAfterSeconds);
        TovraObserver.OnGameFail.Subscribe(this, OnGameFail);
        TovraObserver.OnGameComplete.Subscribe(this, OnGameFail);
    }

    private void Activate()
    {
        Object.SetActive(true);
        TovraAudio.Instance?.PlaySound(SoundTypes.Scared, 0);
    }

    // The level is over either way: failed or completed.
    private void OnGameFail() => CancelInvoke();
}
