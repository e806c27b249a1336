namespace Holdout.Content.LevelDescriptions;

/// <summary>The start view, which shows the whole classroom and the caption, and the view the player places from.</summary>
public sealed record Cameras(CameraRig Start, CameraRig Play);
