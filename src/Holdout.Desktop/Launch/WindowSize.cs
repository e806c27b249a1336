using System.Globalization;

namespace Holdout.Desktop.Launch;

/// <summary>A window size in window units, written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 100;
    public const int Largest = 16384;

    public static WindowSize Portrait => new(540, 960);

    /// <summary>Reads "540x960"; false with a reason a user can act on when the text is not a usable size.</summary>
    public static bool TryParse(string text, out WindowSize size, out string problem)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryReadSide(parts[0], out var width) || !TryReadSide(parts[1], out var height))
        {
            problem = $"'{text}' is not a size; write it as WIDTHxHEIGHT, for example 540x960";
            return false;
        }
        if (width is < Smallest or > Largest || height is < Smallest or > Largest)
        {
            problem = $"'{text}' is out of range; each side must be from {Smallest} to {Largest}";
            return false;
        }
        size = new WindowSize(width, height);
        problem = "";
        return true;
    }

    private static bool TryReadSide(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public override string ToString() => $"{Width}x{Height}";
}
