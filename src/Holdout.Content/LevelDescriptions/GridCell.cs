namespace Holdout.Content.LevelDescriptions;

/// <summary>One cell of the floor grid: its column from the lowest x, its row from the far wall.</summary>
public readonly record struct GridCell(int Column, int Row)
{
    public GridCell Step(GridCell direction, int times) => new(Column + direction.Column * times, Row + direction.Row * times);

    public override string ToString() => $"({Column}, {Row})";
}
