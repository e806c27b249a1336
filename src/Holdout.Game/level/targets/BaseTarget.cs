using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Level;

/// <summary>
/// A gap in the classroom wall the player must close: reached while every one of its openings is covered.
/// It also carries the pressure feedback of the periodic shake and freezes its openings when the simulation starts.
/// </summary>
public abstract class BaseTarget : Component
{
    public List<BaseOpening> _openings = new();
    public WindowParticle? _model;
    public int requirementCount;
    public int collidedCount;

    private readonly List<Collider> _colliders = new();

    public bool IsTargetReached() => collidedCount >= requirementCount;

    public void IncreaseCollidedCount(int value) => collidedCount += value;

    /// <summary>The window model shakes and throws two of its particle effects; a target without a model shows nothing.</summary>
    public void AnimateTarget()
    {
        if (_model is null) return;
        _model.Object.ShakePosition(0.3f, new Vector3(0f, 0f, 0.001f), 20, 90f, snapping: false, fadeOut: true).SetEase(Ease.OutQuad);
        _model.TriggerParticles();
    }

    protected override void OnStart()
    {
        requirementCount = _openings.Count;
        // Sizes the list the simulation's start looks the colliders up in again, so that the win makes no garbage.
        Object.GetComponentsInChildren(_colliders);
        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
        TovraObserver.OnObjectPlaced.Subscribe(this, ObjectPlaced);
        TovraObserver.OnTrayAnimFinished.Subscribe(this, TrayAnimFinished);
    }

    private void TrayAnimFinished()
    {
        foreach (var opening in _openings) opening.Fade(BaseOpening.MarkerAlpha, BaseOpening.FadeSeconds);
    }

    // Every reached target answers every placement; the level manager then asks all of them.
    private void ObjectPlaced(SceneObject item)
    {
        if (IsTargetReached()) TovraObserver.OnTargetFinished.Raise();
    }

    private void SimulationStarted()
    {
        Object.GetComponentsInChildren(_colliders);
        foreach (var collider in _colliders) collider.Enabled = false;
        foreach (var opening in _openings) opening.Object.SetActive(false);
    }
}
