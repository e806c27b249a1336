using System.Globalization;
using System.Text.RegularExpressions;

namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>The small values descriptions are made of, each written as a short list or a text.</summary>
internal static partial class Values
{
    /// <summary>World coordinates stay within this distance of the room's centre.</summary>
    public const float WorldReach = 100f;

    /// <summary>[low, high] with low at most high.</summary>
    public static Interval Interval(this JsonField field, float lowest, float highest)
    {
        var pair = field.Numbers(2, lowest, highest);
        return pair[0] <= pair[1] ? new Interval(pair[0], pair[1]) : throw field.Problem($"must list its lower end first, found [{pair[0]}, {pair[1]}]");
    }

    /// <summary>[x, z] on the floor, in world units.</summary>
    public static FloorPoint FloorPoint(this JsonField field)
    {
        var xz = field.Numbers(2, -WorldReach, WorldReach);
        return new FloorPoint(xz[0], xz[1]);
    }

    /// <summary>[column, row] of the floor grid.</summary>
    public static GridCell Cell(this JsonField field)
    {
        var cell = field.Ints(2, 0, PlayAreaReader.MostCells - 1);
        return new GridCell(cell[0], cell[1]);
    }

    /// <summary>"#RRGGBB".</summary>
    public static RgbColor Color(this JsonField field)
    {
        var text = field.Text();
        if (!ColorPattern().IsMatch(text)) throw field.Problem($"must be a colour written #RRGGBB, found \"{text}\"");
        var rgb = int.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new RgbColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    /// <summary>An id, which becomes the name of a scene object: lower-case letters, digits and dashes.</summary>
    public static string Id(this JsonField field)
    {
        var text = field.Text();
        return IdPattern().IsMatch(text) ? text : throw field.Problem($"must be made of lower-case letters, digits and dashes, found \"{text}\"");
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex ColorPattern();

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex IdPattern();
}
