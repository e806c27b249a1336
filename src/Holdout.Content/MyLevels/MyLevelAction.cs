namespace Holdout.Content.MyLevels;

/// <summary>What a row of My levels does with its level, in the order of the row's buttons.</summary>
public enum MyLevelAction
{
    Play,
    Edit,
    CopyCode,
    Delete,
}
