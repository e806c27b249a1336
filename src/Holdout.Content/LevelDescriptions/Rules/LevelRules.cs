using Holdout.Content.LevelDescriptions.Paper;

namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>
/// The checks that look at several fields together, run once every field has been read on its own. Each names the
/// field that breaks the rule; the first broken rule is the one reported.
/// </summary>
internal static class LevelRules
{
    public static void Check(LevelDescription level)
    {
        TutorialRules.Check(level);
        PlayAreaRules.Check(level);
        IdRules.Check(level);
        TargetRules.Check(level);
        ItemRules.Check(level);
        FigureRules.Check(level);
        WallCrackRules.Check(level);
        MoveRules.Check(level, "solution", level.Solution);
        MoveRules.Check(level, "wrongSolution", level.WrongSolution);
    }

    /// <summary>Refuses a level whose stored moves, played on paper, do not do what they claim.</summary>
    public static void CheckStoredMoves(LevelDescription level)
    {
        if ((StoredMoves.SolutionFault(level) ?? StoredMoves.WrongSolutionFault(level)) is { } fault) throw level.Fault(fault.Field, fault.Problem);
    }

    public static LevelDescriptionException Fault(this LevelDescription level, string field, string problem) => new(level.File, field, problem);
}
