namespace Holdout.Content.LevelDescriptions.Solving;

/// <summary>
/// What is known of a state: at least <see cref="Lower"/> more drops win from it, and <see cref="Upper"/> are enough
/// (<see cref="Unknown"/> when no win has been found from it yet).
/// </summary>
internal readonly record struct Bounds(int Lower, int Upper)
{
    public const int Unknown = int.MaxValue;

    /// <summary>Both bounds hold, so the tighter of each is kept; whichever order two searches write in, what is kept is true.</summary>
    public Bounds With(Bounds other) => new(Math.Max(Lower, other.Lower), Math.Min(Upper, other.Upper));
}
