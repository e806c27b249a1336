namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// One set of cells an item of a given length can stand on: the cells as indices into the board, the move that drops
/// it there, and which openings it stands in front of and how far it lies from each, worked out once per level.
/// </summary>
internal sealed class Footprint(GridCell first, int turns, IReadOnlyList<GridCell> cells, int[] indices, ulong openingsInFront, ulong[] openingsWithin)
{
    public GridCell First { get; } = first;

    public int Turns { get; } = turns;

    public IReadOnlyList<GridCell> Cells { get; } = cells;

    public int[] Indices { get; } = indices;

    /// <summary>The openings with a cell in front of them among these cells, one bit each.</summary>
    public ulong OpeningsInFront { get; } = openingsInFront;

    /// <summary>For each distance, the openings whose cells in front lie at most that many steps from these cells.</summary>
    public ulong OpeningsWithin(int distance) => openingsWithin[Math.Min(distance, openingsWithin.Length - 1)];
}
