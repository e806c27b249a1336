namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>
/// A stored solution is a list of what a player can do: take each tray item once and drop it where the drag limits
/// let it go, with every one of its cells on the grid.
/// </summary>
internal static class MoveRules
{
    public static void Check(LevelDescription level, string listField, IReadOnlyList<Move> moves)
    {
        var takenBy = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            var field = $"{listField}[{i}]";
            var item = level.Items.FirstOrDefault(candidate => candidate.Id == move.Item)
                ?? throw level.Fault($"{field}.item", $"no item has the id \"{move.Item}\"");
            if (!takenBy.TryAdd(move.Item, i))
                throw level.Fault($"{field}.item", $"\"{move.Item}\" was already taken from the tray by {listField}[{takenBy[move.Item]}]");
            var cells = ItemFootprint.Cells(move.Cell, item.Cells, move.Turns);
            if (cells.Any(cell => !level.PlayArea.Contains(cell)))
                throw level.Fault($"{field}.cell",
                    $"{Turned(move.Turns)}, \"{item.Id}\" covers {Span(cells)}, off the {level.PlayArea.Columns} by {level.PlayArea.Rows} grid");
        }
    }

    private static string Turned(int turns) => turns switch
    {
        0 => "unturned",
        1 => "turned once",
        _ => $"turned {turns} times",
    };

    private static string Span(IReadOnlyList<GridCell> cells) => cells.Count == 1 ? $"cell {cells[0]}" : $"cells {cells[0]} to {cells[^1]}";
}
