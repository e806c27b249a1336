using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Reading;

namespace Holdout.LevelCheck;

/// <summary>
/// Checks the level files named, or the levels of a folder (`--levels DIR`), or the shipped ones when neither is
/// given, one report per file and a summary, and answers 0 when every one can be won and its stored moves do what
/// they claim, 1 otherwise.
/// </summary>
public static class LevelCheckRun
{
    /// <summary>The closing levels of a set are its puzzles: of their first drops, at most this share may still win.</summary>
    public const double LoosestClosingWinFirst = 0.30;

    /// <summary>How many levels at the end of a set count as its closing puzzles.</summary>
    public const int ClosingLevels = 10;

    public static int Run(IReadOnlyList<string> arguments, TextWriter output)
    {
        IReadOnlyList<string> paths;
        try
        {
            paths = PathsOf(arguments);
        }
        catch (LevelDescriptionException unusable)
        {
            output.WriteLine(unusable.Message);
            return 1;
        }
        // Each level is searched on its own, so they are searched side by side and reported in order.
        var reports = paths.AsParallel().AsOrdered().Select(Check).ToArray();
        foreach (var line in reports.SelectMany(report => report.Lines)) output.WriteLine(line);
        var sound = reports.Count(report => report.Verdict?.IsSound == true);
        output.WriteLine($"{sound} of {paths.Count} level(s) sound");
        output.WriteLine(ClosingSummary(reports.Select(report => report.Verdict).ToArray()));
        return sound == paths.Count ? 0 : 1;
    }

    private static IReadOnlyList<string> PathsOf(IReadOnlyList<string> arguments)
    {
        if (arguments is ["--levels", var folder])
        {
            var library = new LevelLibrary(Path.GetFullPath(folder));
            library.CheckFolder();
            return FilesOf(library);
        }
        return arguments.Count > 0 ? arguments : FilesOf(LevelLibrary.Shipped);
    }

    private static string[] FilesOf(LevelLibrary library) =>
        Enumerable.Range(1, library.Count).Select(n => Path.Combine(library.Folder, LevelLibrary.FileNameOf(n))).ToArray();

    /// <summary>How many of the last levels checked are loose puzzles, where most first drops can still win.</summary>
    private static string ClosingSummary(IReadOnlyList<LevelVerdict?> verdicts)
    {
        var closing = verdicts.TakeLast(ClosingLevels).ToArray();
        var loose = closing.Count(verdict => verdict?.WinFirstShare is not { } share || share > LoosestClosingWinFirst);
        return $"{loose} of the last {closing.Length} level(s) above win-first {LoosestClosingWinFirst:0.00}";
    }

    private static (IReadOnlyList<string> Lines, LevelVerdict? Verdict) Check(string path)
    {
        try
        {
            var verdict = LevelVerdict.Of(LevelDescriptionReader.ParseLayout(File.ReadAllText(path), path, LevelLibrary.NumberOf(path)));
            return (verdict.Lines().ToArray(), verdict);
        }
        catch (Exception unusable) when (unusable is LevelDescriptionException or IOException or UnauthorizedAccessException)
        {
            return ([$"{path}: FAULTY", $"  cannot be read: {unusable.Message}"], null);
        }
    }
}
