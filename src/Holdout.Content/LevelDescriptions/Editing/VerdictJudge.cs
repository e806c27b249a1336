using Holdout.Content.LevelDescriptions.Solving;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// Asks the level checker about a level being made. When the tray cannot cover everything, it names the first door
/// or window the tray cannot cover even on its own, which is what the maker has to change; when each can be covered
/// alone but not all together, it says so.
/// </summary>
public static class VerdictJudge
{
    public static LevelVerdict Judge(LevelDescription level)
    {
        if (Fewest(level) is { } fewest) return LevelVerdict.Winnable(fewest);
        if (LevelSolver.For(level) is null) return LevelVerdict.Unwinnable($"too large to check: {EditorLimits.Why}");
        foreach (var target in level.Targets)
        {
            if (Fewest(level with { Targets = [target] }) is null) return LevelVerdict.Unwinnable($"these items cannot cover {DraftLevel.Describe(target)}");
        }
        return LevelVerdict.Unwinnable("these items cannot cover every door and window at once");
    }

    private static int? Fewest(LevelDescription level) => LevelSolver.For(level)?.Answer([])?.FewestMore;
}
