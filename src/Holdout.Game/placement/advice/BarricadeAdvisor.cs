using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// Asks the level's search about the grid whenever it changes while the player places: whether the tray left can still
/// win, and which drop keeps the fewest in reach. The question runs on a worker, so a frame never waits for it; an
/// answer counts only for the grid it was asked about. While an item is in the hand, gliding, or thrown loose by the
/// zombies, nothing is claimed. One hint a try shows a ghost of the drop for <see cref="HintSeconds"/>.
/// </summary>
public sealed class BarricadeAdvisor : Component
{
    public const float HintSeconds = 4f;

    /// <summary>The level's search, given the items on the grid in the order they were dropped; null when it cannot tell.</summary>
    public Func<IReadOnlyList<PlacedCells>, PlacementAdvice?>? advise;

    /// <summary>One box with a mesh renderer, scaled over each cell's stack of the hinted drop.</summary>
    public ObjectTemplate? ghostTemplate;

    private readonly List<SceneObject> _ghost = new();
    private int _version;
    private int _signature = -1;
    private readonly AdviceQuestion _question = new();
    // Each item's cells as last asked about, refilled for every question.
    private readonly Dictionary<BaseItem, (PlacedCells Placed, List<Vector2> Cells)> _cellsOf = new();
    private int _askingVersion;
    private PlacementAdvice? _answer;
    private int _answerVersion = -1;
    private float _ghostUntil;

    public static BarricadeAdvisor? Instance => Singleton<BarricadeAdvisor>.Instance;

    /// <summary>The search has proved that the items left cannot cover every opening of the grid as it stands.</summary>
    public bool IsDeadEnd => IsCurrent && _answer is { CanWin: false };

    /// <summary>A hint can be shown now: none yet this try, and a proven drop for the grid as it stands.</summary>
    public bool CanHint => !HintUsed && IsCurrent && _answer is { HintItem: not null };

    public bool HintUsed { get; private set; }

    public bool IsShowingHint => _ghost.Count > 0 && _ghost[0].ActiveSelf;

    protected override void OnCreate()
    {
        if (!Singleton<BarricadeAdvisor>.Claim(this)) return;
        TovraObserver.OnObjectPlaced.Subscribe(this, _ => Changed());
        TovraObserver.OnObjectPlacedToTray.Subscribe(this, _ => Changed());
        TovraObserver.OnTrayAnimFinished.Subscribe(this, MakeRoomForTheTray);
    }

    // Every item of the tray gets its place in the question as the level is built, so that asking about a first drop makes no garbage.
    private void MakeRoomForTheTray()
    {
        if (ObjectSelectionManager.Instance is not { } tray) return;
        var row = tray.Object;
        _question.Placed.EnsureCapacity(row.ChildCount);
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).GetComponent<BaseItem>() is { } item) EntryOf(item);
        }
    }

    /// <summary>Shows the ghost of the hinted drop; false when no hint can be shown now.</summary>
    public bool ShowHint()
    {
        if (!CanHint || ghostTemplate is null) return false;
        HintUsed = true;
        LevelScorekeeper.Instance?.NoteHint();
        var boxes = _answer!.HintBoxes;
        while (_ghost.Count < boxes.Count) _ghost.Add(Engine.Instantiate(ghostTemplate));
        // The item's own colour, see-through, so that the player knows which item goes there.
        var look = new Material("Hint Ghost", _answer.HintColor, isTransparent: true);
        for (var i = 0; i < _ghost.Count; i++)
        {
            var shown = i < boxes.Count;
            _ghost[i].SetActive(shown);
            if (!shown) continue;
            _ghost[i].Position = boxes[i].Centre;
            _ghost[i].LocalScale = boxes[i].Size;
            _ghost[i].GetComponent<MeshRenderer>()!.Material = look;
        }
        _ghostUntil = Engine.Time.Time + HintSeconds;
        return true;
    }

    protected override void OnUpdate()
    {
        if (ObjectSelectionManager.Instance is not { } tray) return;
        WatchLooseItems();
        Collect();
        if (IsShowingHint && (Engine.Time.Time >= _ghostUntil || _answerVersion != _version)) HideGhost();
        if (!_question.IsAsking && _answerVersion != _version && IsPlacing(tray) && !tray.placingItem) Ask();
    }

    private bool IsCurrent => _answerVersion == _version && ObjectSelectionManager.Instance is { } tray && IsPlacing(tray) && !tray.placingItem;

    private static bool IsPlacing(ObjectSelectionManager tray) => tray is { availableForInteracting: true, IsFilled: true } && !GameManager.SimulationStarted;

    private void Changed() => _version++;

    // A throw takes an item out of the barricade without a placement event.
    private void WatchLooseItems()
    {
        var loose = 0;
        // By index: an enumerator through the list's interface would be garbage every frame.
        if (PlacementHistory.Instance is { } history)
            for (var i = 0; i < history.Placed.Count; i++)
                if (!history.Placed[i].Exists() || history.Placed[i].IsLoose) loose++;
        if (loose == _signature) return;
        _signature = loose;
        Changed();
    }

    private void Ask()
    {
        if (advise is not { } search || !Snapshot(_question.Placed))
        {
            _answer = null;
            _answerVersion = _version;
            return;
        }
        _askingVersion = _version;
        _question.Ask(search);
    }

    private void Collect()
    {
        // A fault of the search is the code's, not the player's: taking the answer throws it.
        if (!_question.TryTake(out var answer)) return;
        if (_askingVersion != _version) return;
        _answer = answer;
        _answerVersion = _askingVersion;
    }

    /// <summary>Fills <paramref name="placed"/> with the items on the grid; false while one is not resting placed there.</summary>
    private bool Snapshot(List<PlacedCells> placed)
    {
        placed.Clear();
        if (PlacementHistory.Instance is not { } history) return true;
        for (var i = 0; i < history.Placed.Count; i++)
        {
            var item = history.Placed[i];
            if (!item.Exists() || item.IsLoose || !item.IsPlaced) return false;
            placed.Add(CellsOf(item));
        }
        return true;
    }

    private PlacedCells CellsOf(BaseItem item)
    {
        var entry = EntryOf(item);
        entry.Cells.Clear();
        foreach (var cell in item.grids) entry.Cells.Add(new Vector2(cell.Object.Position.X, cell.Object.Position.Z));
        return entry.Placed;
    }

    private (PlacedCells Placed, List<Vector2> Cells) EntryOf(BaseItem item)
    {
        if (_cellsOf.TryGetValue(item, out var entry)) return entry;
        var cells = new List<Vector2>(item.grids.Count);
        _cellsOf.Add(item, entry = (new PlacedCells(item.Object.Name, cells), cells));
        return entry;
    }

    private void HideGhost()
    {
        foreach (var box in _ghost) box.SetActive(false);
    }
}
