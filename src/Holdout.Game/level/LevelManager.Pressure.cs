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
    // Items chosen on one target at a time: one waits for its throw, so a few are plenty.
    private const int ChosenCapacity = 4;
    private const int PooledMarkers = 3;

    // Read by the scheduler the moment a routine yields it, so every routine of the manager can yield this one wait.
    private readonly WaitForSeconds _wait = new();
    private float? _timerStartedAt;
    private float? _timerStoppedAt;
    private int _shakeSweepIndex;
    private readonly Stack<List<SceneObject>> _spareLists = new();
    // The launch and the four routines of the placement phase.
    private const int PlacementRoutines = 5;
    private readonly List<Routine> _placementRoutines = new(PlacementRoutines);

    /// <summary>Whether the level timer has started; it runs from the end of the tray fill to the start of the simulation.</summary>
    public bool TimerStarted => _timerStartedAt is not null;

    /// <summary>The seconds the level timer has left: the whole level time before it starts, frozen once the simulation has started.</summary>
    public float TimeLeft => _timerStartedAt is { } started
        ? MathF.Max(0f, levelTime - ((_timerStoppedAt ?? Engine.Time.Time) - started))
        : levelTime;

    private void TrayAnimFinished()
    {
        _timerStartedAt = Engine.Time.Time;
        RestartPeriodicShakes();
        StartPlacementRoutine(KeepUpThePressure());
        StartPlacementRoutine(SelectViolentShakeObjects());
        StartPlacementRoutine(WallCrackers());
        StartPlacementRoutine(CheckLevelEnd());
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
        if (IsLevelSuccess()) BeginWin();
        else BeginLoss();
    }

    private void SimulationStarted()
    {
        // Every placement-phase routine stops here, pending throws and a launch still waiting included; the end plays on.
        foreach (var routine in _placementRoutines) StopRoutine(routine);
        _placementRoutines.Clear();
        foreach (var alert in _alerts) alert.AlertObj.SetActive(false);
        // The tables walked themselves: a first look at their Values makes the views, garbage in the frame of the end.
        for (var i = 0; i < _placedObjects.Count; i++) KillTweensOf(_placedObjects.GetAt(i).Value);
        for (var i = 0; i < _violentShakes.Count; i++) KillTweensOf(_violentShakes.GetAt(i).Value);
    }

    // The periodic shakes and the throws stop, restart and fall due many times a level, so one routine steps them
    // by their due times frame after frame: starting a routine for each would make garbage every time.
    private IEnumerator KeepUpThePressure()
    {
        while (!GameManager.SimulationStarted)
        {
            yield return null;
            ShakeWhenDue();
            ThrowWhenDue();
        }
    }

    /// <summary>Starts the periodic shake over, a random wait before its first sweep; it does nothing when already running.</summary>
    private void RestartPeriodicShakes()
    {
        if (_nextShakeAt is not null) return;
        _shakeSweepIndex = 0;
        _nextShakeAt = Engine.Time.After(RandomSeconds(shakeDuration));
    }

    private void StopPeriodicShakes() => _nextShakeAt = null;

    // A sweep shakes one target after another; a random wait follows the last. The targets never change during the phase.
    private void ShakeWhenDue()
    {
        if (_nextShakeAt is not { } due || !Engine.Time.HasCome(due)) return;
        if (_shakeSweepIndex >= _placedObjects.Count)
        {
            _shakeSweepIndex = 0;
            _nextShakeAt = Engine.Time.After(RandomSeconds(shakeDuration));
            return;
        }
        var (target, items) = (_placedObjects.GetAt(_shakeSweepIndex).Key, _placedObjects.GetAt(_shakeSweepIndex).Value);
        _shakeSweepIndex++;
        target.AnimateTarget();
        var strength = -target.Object.Forward;
        foreach (var item in items) item.ShakePosition(PeriodicShakeSeconds, strength, 20, 90f, snapping: false, fadeOut: true);
        _nextShakeAt = Engine.Time.After(Const.SHAKE_DELAY_BETWEEN_TARGETS);
    }

    private void ThrowWhenDue()
    {
        for (var i = 0; i < _throwableObjects.Count; i++)
        {
            var (target, pending) = (_throwableObjects.GetAt(i).Key, _throwableObjects.GetAt(i).Value);
            if (!Engine.Time.HasCome(pending.DueAt)) continue;
            _throwableObjects.RemoveAt(i--);
            Throw(pending.Item, target);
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
        if (!_violentShakes.TryGetValue(target, out var chosen)) _violentShakes.Add(target, chosen = TakeSpareList());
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
        _throwableObjects.Add(target, new PendingThrow(item, Engine.Time.After(RandomSeconds(throwObjectDuration))));

        // While a chosen item waits for its throw, nothing shakes periodically.
        StopPeriodicShakes();
    }

    // A target's emptied list of chosen items is kept for the next choice, so that choosing makes no garbage.
    private List<SceneObject> TakeSpareList() => _spareLists.TryPop(out var list) ? list : new List<SceneObject>();

    /// <summary>
    /// Every pooled marker's animation started together and stopped once, as markers over several targets would run,
    /// so that choosing in play finds their tweens made (and the clock's punch at the alert one more of its kind).
    /// </summary>
    private void WarmMarkers()
    {
        var markers = new SceneObject[PooledMarkers];
        for (var i = 0; i < markers.Length; i++) markers[i] = ObjectPooler.Instance.GetObject(alertObjTemplate.Name)!;
        foreach (var marker in markers) StartMarkerAnimation(marker).Kill();
        foreach (var marker in markers) marker.SetActive(false);
    }

    /// <summary>
    /// A shake for every item of the level and every target's model, started together and stopped at once, so that the
    /// sweeps find their tweens made however high the barricade grows.
    /// </summary>
    private void WarmShakes(int items)
    {
        for (var i = 0; i < items + _targets.Count; i++) Object.ShakePosition(PeriodicShakeSeconds, Vector3.Zero).Kill();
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

    private void Throw(SceneObject item, BaseTarget target)
    {
        Engine.Tweens.Kill(item);
        var baseItem = item.GetComponent<BaseItem>()!;
        baseItem.SetBaseColliderTriggers(false);
        baseItem.SetPhysicsStatus(true);
        item.GetComponentInChildren<RigidBody>()!.ApplyImpulse(-target.Object.Forward * ThrowImpulse);

        var burst = ObjectPooler.Instance.GetObject(bigConfettiTemplate.Name)!;
        burst.Position = item.Position;
        burst.LocalScale = new Vector3(BurstScale);

        _violentShakes[target].Remove(item);
        RestartPeriodicShakes();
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

    private void StartPlacementRoutine(IEnumerator body) => _placementRoutines.Add(StartRoutine(body));

    /// <summary>A duration range: uniform from x to y, both ends included.</summary>
    private float RandomSeconds(Vector2 range) => Engine.Random.Range(range.X, range.Y);

    private void KillTweensOf(List<SceneObject> items)
    {
        foreach (var item in items) Engine.Tweens.Kill(item);
    }
}
