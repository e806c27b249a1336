namespace Holdout.Content.LevelDescriptions;

public enum TargetKind
{
    /// <summary>Stands on the floor.</summary>
    Door,

    /// <summary>Sits above the floor, so covering it takes a tall item or a stack.</summary>
    Window,
}
