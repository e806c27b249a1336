using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.LevelCheck;

/// <summary>
/// Checks the level files named (the shipped ones when none is), one report per file, and answers 0 when every one
/// can be won and its stored moves do what they claim, 1 otherwise.
/// </summary>
public static class LevelCheckRun
{
    public static int Run(IReadOnlyList<string> files, TextWriter output)
    {
        var paths = files.Count > 0
            ? files
            : Enumerable.Range(1, LevelLibrary.Shipped.Count).Select(n => Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(n))).ToArray();
        // Each level is searched on its own, so they are searched side by side and reported in order.
        var reports = paths.AsParallel().AsOrdered().Select(Check).ToArray();
        foreach (var line in reports.SelectMany(report => report.Lines)) output.WriteLine(line);
        var sound = reports.Count(report => report.IsSound);
        output.WriteLine($"{sound} of {paths.Count} level(s) sound");
        return sound == paths.Count ? 0 : 1;
    }

    private static (IReadOnlyList<string> Lines, bool IsSound) Check(string path)
    {
        try
        {
            var verdict = LevelVerdict.Of(LevelDescriptionReader.ParseLayout(File.ReadAllText(path), path, LevelLibrary.NumberOf(path)));
            return (verdict.Lines().ToArray(), verdict.IsSound);
        }
        catch (Exception unusable) when (unusable is LevelDescriptionException or IOException or UnauthorizedAccessException)
        {
            return ([$"{path}: FAULTY", $"  cannot be read: {unusable.Message}"], false);
        }
    }
}
