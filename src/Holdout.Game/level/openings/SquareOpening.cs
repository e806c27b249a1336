namespace Holdout.Game.Level;

/// <summary>A rectangular opening; its trigger volume and marker come with the scene.</summary>
public sealed class SquareOpening : BaseOpening;
