namespace Holdout.Game.Level;

/// <summary>A window of the classroom wall; it behaves like every target, its scene content makes the difference.</summary>
public sealed class Window : BaseTarget;
