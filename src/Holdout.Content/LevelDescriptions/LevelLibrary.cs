using System.Globalization;
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// The level files of one folder, named by level number ("01.json"). Files are found by number only, so a level
/// asked for from outside can never lead the reader out of the folder.
/// </summary>
public sealed class LevelLibrary
{
    public const string FolderName = "levels";

    /// <summary>The levels the game ships with, copied beside the program, wherever it was started from.</summary>
    public static LevelLibrary Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, FolderName));

    public LevelLibrary(string folder)
    {
        Folder = folder;
        Count = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json").Select(NumberOf).DefaultIfEmpty(0).Max()
            : 0;
    }

    public string Folder { get; }

    /// <summary>The highest level number with a file; a missing file below it is reported when that level is loaded.</summary>
    public int Count { get; }

    public static string FileNameOf(int number) => number.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>The description of level <paramref name="number"/>, from 1 to <see cref="Count"/>.</summary>
    public LevelDescription Load(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        var file = Path.Combine(Folder, FileNameOf(number));
        return LevelDescriptionReader.Parse(ReadText(file), file, number);
    }

    // A file removed or locked by hand is the player's doing, so it gets the same clear report as a broken one.
    private static string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            throw new LevelDescriptionException(file, "(file)", unreadable is FileNotFoundException ? "is missing" : $"cannot be read: {unreadable.Message}");
        }
    }

    /// <summary>The level number a file is named by, or 0 for a file that belongs to no level.</summary>
    public static int NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
