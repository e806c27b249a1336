using System.Globalization;
using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Engine;

namespace Holdout.Content.LevelDescriptions;

/// <summary>
/// The level files of one folder, named by level number ("01.json"). Files are found by number only, so a level
/// asked for from outside can never lead the reader out of the folder. Each file is read and checked once, the first
/// time its level is asked for, and its description (or its refusal) is kept for the run: the game starts on the one
/// level it plays first, and every part of the run sees the same reading of a file, even if it changes meanwhile.
/// </summary>
public sealed class LevelLibrary
{
    public const string FolderName = "levels";

    /// <summary>The highest level number a file may carry; a stray file numbered past it is refused, not counted up to.</summary>
    public const int HighestNumber = 999;

    private readonly (string Path, int Number)[] _numbered;
    private readonly Lazy<LevelDescription>[] _readings;

    /// <summary>The levels the game ships with, copied beside the program, wherever it was started from.</summary>
    public static LevelLibrary Shipped { get; } = new(ShippedFolder(AppContext.BaseDirectory));

    /// <summary>
    /// The shipped levels' folder: beside the program, or, in a macOS app (the program in Contents/MacOS), in
    /// Contents/Resources, where a bundle keeps what is not code.
    /// </summary>
    public static string ShippedFolder(string programFolder)
    {
        var beside = Path.Combine(programFolder, FolderName);
        var bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", FolderName));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    public LevelLibrary(string folder)
    {
        Folder = folder;
        _numbered = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json").Select(path => (path, NumberOf(path))).Where(file => file.Item2 > 0).ToArray()
            : [];
        Count = _numbered.Select(file => file.Number).Where(number => number <= HighestNumber).DefaultIfEmpty(0).Max();
        // Thread-safe and kept, a refusal included: the scenes' worker and the frame loop may ask at once, and a file is read only once.
        _readings = Enumerable.Range(1, Count).Select(number => new Lazy<LevelDescription>(() => Read(number))).ToArray();
        Levels = new LevelsOnDemand(this);
    }

    public string Folder { get; }

    /// <summary>The highest level number with a file; a missing file below it is reported when that level is loaded.</summary>
    public int Count { get; }

    /// <summary>Level k at index k − 1, each read when it is first asked for.</summary>
    public IReadOnlyList<LevelDescription> Levels { get; }

    public static string FileNameOf(int number) => number.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// Refuses a folder that is missing, holds no level, holds a file numbered past <see cref="HighestNumber"/>, or two
    /// files of one number (1.json and 01.json), of which only one would be read.
    /// </summary>
    public void CheckFolder()
    {
        if (!Directory.Exists(Folder)) throw new LevelDescriptionException(Folder, "(folder)", "is missing");
        if (_numbered.FirstOrDefault(file => file.Number > HighestNumber) is { Path: { } stray })
            throw new LevelDescriptionException(stray, "(file)", $"is numbered past the highest level number, {HighestNumber}");
        if (_numbered.GroupBy(file => file.Number).FirstOrDefault(number => number.Count() > 1) is { } twice)
        {
            var names = twice.Select(file => Path.GetFileName(file.Path)).Order(StringComparer.Ordinal).ToArray();
            throw new LevelDescriptionException(Folder, "(folder)",
                $"{string.Join(" and ", names)} all name level {twice.Key}; keep only {FileNameOf(twice.Key)}");
        }
        if (Count == 0) throw new LevelDescriptionException(Folder, "(folder)", $"holds no level files ({FileNameOf(1)}, {FileNameOf(2)}, ...)");
    }

    /// <summary>The description of level <paramref name="number"/>, from 1 to <see cref="Count"/>, read from its file the first time.</summary>
    public LevelDescription Load(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        return _readings[number - 1].Value;
    }

    private LevelDescription Read(int number)
    {
        var file = Path.Combine(Folder, FileNameOf(number));
        return LevelDescriptionReader.Parse(ReadText(file), file, number);
    }

    // A file removed, locked or replaced by hand is the player's doing, so it gets the same clear report as a broken one.
    private static string ReadText(string file)
    {
        var read = BoundedFile.Read(file, LevelLimits.FileBytes);
        return read.Outcome switch
        {
            BoundedReadOutcome.Read => new StreamReader(new MemoryStream(read.Bytes!)).ReadToEnd(),
            BoundedReadOutcome.Absent => throw new LevelDescriptionException(file, "(file)", "is missing"),
            _ => throw new LevelDescriptionException(file, "(file)", $"cannot be read: {read.Problem}"),
        };
    }

    /// <summary>The level number a file is named by, or 0 for a file that belongs to no level.</summary>
    public static int NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
