namespace Holdout.Content.LevelDescriptions.Paper;

/// <summary>
/// The built-in player trusts the stored moves, so they are played on paper before a level is accepted: the solution
/// must drop on even ground and cover every opening with its last move and not before (the level ends there), and the
/// wrong solution must drop as well and still leave an opening uncovered.
/// </summary>
public static class StoredMoves
{
    public static MoveFault? SolutionFault(LevelDescription level)
    {
        var (barricade, fault) = Play(level, "solution", level.Solution, stopsAtTheWin: true);
        if (fault is not null || barricade.IsWon) return fault;
        return new MoveFault($"solution[{level.Solution.Count - 1}]",
            $"the last move leaves {string.Join(", ", barricade.UncoveredOpenings())} uncovered, so the solution does not win");
    }

    public static MoveFault? WrongSolutionFault(LevelDescription level) =>
        Play(level, "wrongSolution", level.WrongSolution, stopsAtTheWin: false).Fault;

    private static (PaperBarricade Barricade, MoveFault? Fault) Play(LevelDescription level, string listField, IReadOnlyList<Move> moves, bool stopsAtTheWin)
    {
        var barricade = new PaperBarricade(level);
        for (var i = 0; i < moves.Count; i++)
        {
            var field = $"{listField}[{i}]";
            if (barricade.Refusal(moves[i]) is { } refusal) return (barricade, new MoveFault(field, $"cannot be played: {refusal}"));
            barricade.Drop(moves[i]);
            if (!barricade.IsWon) continue;
            if (!stopsAtTheWin) return (barricade, new MoveFault(field, "covers every opening, so the wrong solution wins the level"));
            if (i < moves.Count - 1)
                return (barricade, new MoveFault(field, $"already covers every opening and the level ends there, before the {moves.Count - 1 - i} move(s) after it"));
        }
        return (barricade, null);
    }
}
