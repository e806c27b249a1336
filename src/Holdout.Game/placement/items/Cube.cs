namespace Holdout.Game.Placement;

/// <summary>A one-cell item; its size, models and sensors come with its template.</summary>
public sealed class Cube : BaseItem;
