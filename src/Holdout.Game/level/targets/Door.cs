namespace Holdout.Game.Level;

/// <summary>A door of the classroom wall; it behaves like every target, its scene content makes the difference.</summary>
public sealed class Door : BaseTarget;
