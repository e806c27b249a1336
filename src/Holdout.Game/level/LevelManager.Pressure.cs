using System.Collections;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

// The zombie pressure of the placement phase, the level timer and the start of the simulation.
public sealed partial class LevelManager
{
    public const float PeriodicShakeSeconds = 0.3f;
    public const float ViolentShakeSeconds = 0.6f;
    public const float ThrowImpulse = 10f;
    public const float BurstScale = 5.2f;
    public const float ThrowPitch = 1.2f;

    // Read by the scheduler the moment a routine yields it, so every routine of the manager can yield this one wait.
    private readonly WaitForSeconds _wait = new();
    private float? _timerStartedAt;
    private float? _timerStoppedAt;

    /// <summary>Whether the level timer has started; it runs from the end of the tray fill to the start of the simulation.</summary>
    public bool TimerStarted => _timerStartedAt is not null;

    /// <summary>The seconds the level timer has left: the whole level time before it starts, frozen once the simulation has started.</summary>
    public float TimeLeft => _timerStartedAt is { } started
        ? MathF.Max(0f, levelTime - ((_timerStoppedAt ?? Engine.Time.Time) - started))
        : levelTime;

    private void TrayAnimFinished()
    {
        _timerStartedAt = Engine.Time.Time;
        _shakeRoutine = StartRoutine(ShakeObjects());
        StartRoutine(SelectViolentShakeObjects());
        StartRoutine(WallCrackers());
        StartRoutine(CheckLevelEnd());
    }

    private void TargetFinished()
    {
        if (IsLevelSuccess()) StartSimulation();
    }

    /// <summary>Ends the placement phase and plays the win or the lose sequence, decided by the targets as they stand now.</summary>
    public void StartSimulation()
    {
        // Every reached target answers a placement, so one placement can ask several times; the level ends once.
        if (_simulationHasStarted) return;
        _simulationHasStarted = true;
        _timerStoppedAt = Engine.Time.Time;
        // Read before the targets put their openings away for the simulation.
        if (!IsLevelSuccess()) NoteOpeningsLeftOpen();
        TovraObserver.OnSimulationStarted.Raise();
        StartRoutine(IsLevelSuccess() ? WinGame() : LoseGame());
    }

    private void SimulationStarted()
    {
        // Every placement-phase routine stops here, pending throws and a launch still waiting included.
        StopAllRoutines();
        foreach (var alert in _alerts) alert.AlertObj.SetActive(false);
        foreach (var list in _placedObjects.Values) KillTweensOf(list);
        foreach (var list in _violentShakes.Values) KillTweensOf(list);
    }

    private IEnumerator ShakeObjects()
    {
        while (!GameManager.SimulationStarted)
        {
            yield return _wait.For(RandomSeconds(shakeDuration));
            // The targets never change during the phase; their lists are read when the sweep reaches them.
            foreach (var (target, items) in _placedObjects)
            {
                target.AnimateTarget();
                var strength = -target.Object.Forward;
                foreach (var item in items) item.ShakePosition(PeriodicShakeSeconds, strength, 20, 90f, snapping: false, fadeOut: true);
                yield return _wait.For(Const.SHAKE_DELAY_BETWEEN_TARGETS);
            }
        }
    }

    private IEnumerator SelectViolentShakeObjects()
    {
        while (!GameManager.SimulationStarted)
        {
            yield return _wait.For(violentShakeDuration);
            var index = Engine.Random.Range(0, _placedObjects.Count);
            var (target, items) = (_placedObjects.GetAt(index).Key, _placedObjects.GetAt(index).Value);
            // A target whose chosen item still waits for its throw is skipped, so no pending throw is ever lost.
            if (items.Count == 0 || _throwableObjects.ContainsKey(target)) continue;
            Choose(target, BarricadeOrder.Topmost(items));
        }
    }

    private void Choose(BaseTarget target, SceneObject item)
    {
        if (!_violentShakes.TryGetValue(target, out var chosen)) _violentShakes.Add(target, chosen = new List<SceneObject>());
        chosen.Add(item);
        _placedObjects[target].Remove(item);

        var marker = ObjectPooler.Instance.GetObject(alertObjTemplate.Name)!;
        item.ShakePosition(ViolentShakeSeconds, -target.Object.Forward, 20, 90f, snapping: false, fadeOut: true)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        var baseItem = item.GetComponent<BaseItem>()!;
        marker.Position = AlertMarkerPlacement.Over(baseItem);
        marker.SetActive(true);
        _alerts.Add(new AlertRegistery(item, StartMarkerAnimation(marker), marker));
        _throwableObjects.Add(target, StartRoutine(ThrowShakenObjects(item, target)));

        // While a chosen item waits for its throw, nothing shakes periodically.
        StopRoutine(_shakeRoutine);
        _shakeRoutine = null;
    }

    private Sequence StartMarkerAnimation(SceneObject marker)
    {
        var angles = marker.EulerAnglesDegrees;
        return Engine.Tweens.Sequence(marker)
            .Append(marker.ShakeRotation(0.3f, new Vector3(angles.X, angles.Y, 30f), 50, 90f, fadeOut: true).SetEase(Ease.InOutElastic))
            .Append(marker.PunchScale(new Vector3(0.3f), 0.3f, 10, 1f).SetEase(Ease.InOutElastic))
            .AppendInterval(0.5f)
            .SetLoops(-1, LoopType.Restart);
    }

    private IEnumerator ThrowShakenObjects(SceneObject item, BaseTarget target)
    {
        yield return _wait.For(RandomSeconds(throwObjectDuration));
        Engine.Tweens.Kill(item);
        var baseItem = item.GetComponent<BaseItem>()!;
        baseItem.SetBaseColliderTriggers(false);
        baseItem.SetPhysicsStatus(true);
        item.GetComponentInChildren<RigidBody>()!.ApplyImpulse(-target.Object.Forward * ThrowImpulse);

        var burst = ObjectPooler.Instance.GetObject(bigConfettiTemplate.Name)!;
        burst.Position = item.Position;
        burst.LocalScale = new Vector3(BurstScale);

        _violentShakes[target].Remove(item);
        _shakeRoutine ??= StartRoutine(ShakeObjects());
        _throwableObjects.Remove(target);
        RemoveAlertOf(item);
        TovraAudio.Instance?.PlaySound(SoundTypes.Throw, ThrowPitch);
    }

    private IEnumerator WallCrackers()
    {
        while (wallCracks.Count > 0)
        {
            yield return _wait.For(RandomSeconds(wallCrackDuration));
            var index = Engine.Random.Range(0, wallCracks.Count);
            wallCracks[index].StartCrack();
            wallCracks.RemoveAt(index);
        }
    }

    private IEnumerator CheckLevelEnd()
    {
        yield return _wait.For(levelTime);
        StartSimulation();
    }

    /// <summary>A duration range: uniform from x to y, both ends included.</summary>
    private float RandomSeconds(Vector2 range) => Engine.Random.Range(range.X, range.Y);

    private void KillTweensOf(List<SceneObject> items)
    {
        foreach (var item in items) Engine.Tweens.Kill(item);
    }
}
