/*
 * Changes only the grid's counts, leaving DraftLevel.Arranged to derive the boundaries and
 * everyone's places from them.
 */
namespace Holdout.Content.LevelDescriptions.Editing.Edits;

/// <summary>Sets how many columns and rows the floor grid has.</summary>
public sealed record SetGridSize(int Columns, int Rows) : LevelEdit
{
    public override LevelDescription Apply(LevelDescription level)
    {
        Require(Columns >= 1 && Columns <= EditorLimits.MostColumns, $"the grid has 1 to {EditorLimits.MostColumns} columns: {EditorLimits.Why}");
        Require(Rows >= 1 && Rows <= EditorLimits.MostRows, $"the grid has 1 to {EditorLimits.MostRows} rows: {EditorLimits.Why}");
        // Setting the size it already has leaves PlayArea equal, so Arranged keeps the level's
        // zombies and wall cracks.
        return level with { PlayArea = level.PlayArea with { Columns = Columns, Rows = Rows } };
    }
}
