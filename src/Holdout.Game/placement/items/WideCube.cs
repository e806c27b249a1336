namespace Holdout.Game.Placement;

/// <summary>An item of several cells in a row; its size, models and sensors come with its template.</summary>
public sealed class WideCube : BaseItem;
