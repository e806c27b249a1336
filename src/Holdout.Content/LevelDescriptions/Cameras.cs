namespace Holdout.Content.LevelDescriptions;

/// <summary>The start view, which shows the whole classroom and the caption; the placing and end views are framed to the room in code.</summary>
public sealed record Cameras(CameraRig Start);
