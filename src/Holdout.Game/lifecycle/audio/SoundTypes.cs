namespace Holdout.Game.Lifecycle;

/// <summary>The game's sound effects, played through <see cref="TovraAudio.PlaySound"/>.</summary>
public enum SoundTypes
{
    Pickup = 0,
    Drop = 1,
    Moan = 2,
    Scared = 3,
    Highlight = 4,
    PutBack = 5,
    Throw = 6,
    Win = 7,
}
