namespace Holdout.Game.Level;

/// <summary>What a win earns, better ones later: a level not won has none.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
