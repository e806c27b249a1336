namespace Holdout.Content.LevelDescriptions.Paper;

/// <summary>A stored move that does not do what its list claims: the move's field (<c>solution[2]</c>) and what happens there.</summary>
public sealed record MoveFault(string Field, string Problem)
{
    public override string ToString() => $"{Field}: {Problem}";
}
