using System.Collections;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>
/// The controller of one level: it finds the targets, launches the level on start, books the placed items
/// against the targets they cover, runs the zombie pressure and the level timer, and ends the level in a
/// win or a loss. The booking, the pressure and the end sequences live in the other files of this class.
/// </summary>
public sealed partial class LevelManager : Component
{
    public const string StartCaptionName = "Text - Grevnik";

    public SceneObject upCam = null!;
    public SceneObject gameCam = null!;
    public SceneObject zombies = null!;
    public Vector2 shakeDuration;
    public float violentShakeDuration;
    public Vector2 throwObjectDuration;
    public Vector2 wallCrackDuration;
    public float levelTime;
    public List<WallCrack> wallCracks = new();
    public ObjectTemplate bigConfettiTemplate = null!;
    public ObjectTemplate alertObjTemplate = null!;

    private readonly List<BaseTarget> _targets = new();
    internal readonly OrderedDictionary<BaseTarget, List<SceneObject>> _placedObjects = new();
    internal readonly OrderedDictionary<BaseTarget, List<SceneObject>> _violentShakes = new();
    internal readonly OrderedDictionary<BaseTarget, PendingThrow> _throwableObjects = new();
    internal readonly List<AlertRegistery> _alerts = new();
    // When the next periodic shake step is due; null while it is stopped.
    internal double? _nextShakeAt;
    private bool _isRunning;
    private bool _simulationHasStarted;

    /// <summary>The level's manager; a destroyed one counts as none, so the next scene's manager takes over.</summary>
    public static LevelManager? Instance => Singleton<LevelManager>.Instance;

    public IReadOnlyList<BaseTarget> Targets => _targets;

    protected override void OnCreate() => Singleton<LevelManager>.Claim(this);

    protected override void OnStart()
    {
        // A duplicate waits for its destruction at the end of the frame and must not touch the level.
        if (Instance != this) return;
        _isRunning = true;
        Subscribe();
        ObjectPooler.Instance.CreatePool(bigConfettiTemplate, 3, true);
        ObjectPooler.Instance.CreatePool(alertObjTemplate, PooledMarkers, true);
        WarmMarkers();
        // Room on each target's list for every item, and for the shapes of the largest, so that booking a drop makes no garbage.
        var furniture = Engine.FindAllWithTag(Const.TAG_FURNITURE);
        foreach (var item in furniture) item.GetComponentsInChildren(_shapesFound, includeInactive: true);
        _shapesFound.Clear();
        var items = furniture.Count;
        foreach (var targetObject in Engine.FindAllWithTag(Const.TAG_TARGET))
        {
            var target = targetObject.GetComponent<BaseTarget>()
                ?? throw new InvalidOperationException($"[LevelManager] '{targetObject.Name}' is tagged {Const.TAG_TARGET} but has no target component");
            _targets.Add(target);
            _placedObjects.Add(target, new List<SceneObject>(items));
            _spareLists.Push(new List<SceneObject>(ChosenCapacity));
        }
        // Sized for every target at once, so that choosing an item to throw makes no garbage later in the level.
        _violentShakes.EnsureCapacity(_targets.Count);
        _throwableObjects.EnsureCapacity(_targets.Count);
        _alerts.EnsureCapacity(_targets.Count);
        _zombieList.EnsureCapacity(zombies.ChildCount);
        _highlightOrder.EnsureCapacity(items);
        WarmShakes(items);
        StartRoutine(PlayOutTheEnd());
        TovraAudio.Instance?.PlayMusic(0, 0);
    }

    protected override void OnDestroy()
    {
        if (!_isRunning) return;
        ObjectPooler.Instance.ClearAllPools();
    }

    private void Subscribe()
    {
        TovraObserver.OnGameStart.Subscribe(this, GameStart);
        TovraObserver.OnTargetFinished.Subscribe(this, TargetFinished);
        TovraObserver.OnObjectPlaced.Subscribe(this, ObjectPlaced);
        TovraObserver.OnObjectPlacedToTray.Subscribe(this, ObjectPlacedToTray);
        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
        TovraObserver.OnTrayAnimFinished.Subscribe(this, TrayAnimFinished);
    }

    /// <summary>Activates every zombie; calling it again changes nothing.</summary>
    public void BringZombiesIn()
    {
        foreach (var zombie in zombies.Children) zombie.SetActive(true);
    }

    /// <summary>True when every target is reached; a level without targets counts as won.</summary>
    public bool IsLevelSuccess()
    {
        foreach (var target in _targets)
        {
            if (!target.IsTargetReached()) return false;
        }
        return true;
    }

    private void GameStart()
    {
        upCam.SetActive(false);
        TovraObserver.OnGameReadyToPlay.Raise();
        Engine.FindByName(StartCaptionName)?.SetActive(false);
        StartPlacementRoutine(Launch());
    }

    private IEnumerator Launch()
    {
        yield return _wait.For(GameManager.Instance!.WaitStart);
        BringZombiesIn();
        ObjectSelectionManager.Instance!.FillUIItems();
    }
}
