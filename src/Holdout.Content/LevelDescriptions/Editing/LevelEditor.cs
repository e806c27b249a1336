namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The level being made and its history. A change is made only when the level it leaves is one the reader takes;
/// otherwise the level stays as it was and the maker is told why. Every change made can be undone and redone; a new
/// change after an undo forgets what could have been redone.
/// </summary>
public sealed class LevelEditor
{
    private readonly Stack<LevelDescription> _undone = new();
    private readonly Stack<LevelDescription> _redoable = new();
    private (int Version, LevelDescription Level)? _won;

    public LevelEditor(LevelDescription? start = null)
    {
        Level = start ?? DraftLevel.Blank();
        if (DraftLevel.Problem(Level) is { } problem) throw new ArgumentException($"the editor starts from a level the reader takes: {problem}", nameof(start));
        // A saved level or a pasted code comes with the win it was saved with; it stands until the first change.
        if (start is not null && Paper.StoredMoves.SolutionFault(start) is null) _won = (Version, start);
    }

    public LevelDescription Level { get; private set; }

    /// <summary>Counts up with every change, undo and redo, so that a verdict or a test play can tell which level it was of.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The level as it stands with the maker's last test-play win as its solution and a losing line derived from it,
    /// or null when it has not been won since its last change: only such a level can be saved.
    /// </summary>
    public LevelDescription? Won => _won is { } won && won.Version == Version ? won.Level : null;

    public bool CanUndo => _undone.Count > 0;

    public bool CanRedo => _redoable.Count > 0;

    /// <summary>Makes <paramref name="edit"/>, or returns why it cannot be made (and changes nothing).</summary>
    public string? Make(LevelEdit edit)
    {
        LevelDescription changed;
        try
        {
            changed = DraftLevel.Arranged(Level, edit.Apply(Level));
        }
        catch (LevelEditException refused)
        {
            return refused.Message;
        }
        if (DraftLevel.Problem(changed) is { } problem) return problem;
        _undone.Push(Level);
        _redoable.Clear();
        Show(changed);
        return null;
    }

    /// <summary>
    /// Takes the moves of a test play that won <paramref name="version"/> as the level's solution, or returns why they
    /// cannot be: the level has changed since, or a move stood on uneven ground, where the stored moves cannot say
    /// for sure where it lands.
    /// </summary>
    public string? RecordWin(int version, IReadOnlyList<Move> moves)
    {
        if (version != Version) return "the level has changed since that test play: test it again";
        if (moves.Count == 0) return "a test play wins with one drop at least";
        var level = Level with { Solution = moves };
        if (Paper.StoredMoves.SolutionFault(level) is { } fault) return $"that win cannot be kept ({fault.Field} {fault.Problem}): test it again";
        _won = (version, level with { WrongSolution = WrongSolution.Of(level, moves) });
        return null;
    }

    public bool Undo() => Step(_undone, _redoable);

    public bool Redo() => Step(_redoable, _undone);

    private bool Step(Stack<LevelDescription> from, Stack<LevelDescription> to)
    {
        if (!from.TryPop(out var level)) return false;
        to.Push(Level);
        Show(level);
        return true;
    }

    private void Show(LevelDescription level)
    {
        Level = level;
        Version++;
    }
}
