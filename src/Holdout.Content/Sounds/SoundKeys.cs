namespace Holdout.Content.Sounds;

/// <summary>
/// The names clips are found by. The first eight are the names of the game's sound-effect kinds, so the audio
/// set-up can map a kind to its clip by name; the rest are clips played directly.
/// </summary>
public static class SoundKeys
{
    public const string Pickup = "Pickup";
    public const string Drop = "Drop";
    public const string Moan = "Moan";
    public const string Scared = "Scared";
    public const string Highlight = "Highlight";
    public const string PutBack = "PutBack";
    public const string Throw = "Throw";
    public const string Win = "Win";
    public const string ConfettiBlast = "ConfettiBlast";
    public const string Click = "Click";
    public const string Music = "Music";
}
