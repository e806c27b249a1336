namespace Holdout.Game.Level;

/// <summary>The moments of the zombies' pressure that the screen answers: a periodic shake, an alert over an item, a new wall crack.</summary>
[Flags]
public enum PressureBeat
{
    None = 0,
    Shake = 1,
    Alert = 2,
    Crack = 4,
}
