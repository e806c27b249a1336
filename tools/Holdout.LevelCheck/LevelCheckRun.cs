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
        var sound = 0;
        foreach (var path in paths)
        {
            var lines = Check(path, out var isSound);
            foreach (var line in lines) output.WriteLine(line);
            if (isSound) sound++;
        }
        output.WriteLine($"{sound} of {paths.Count} level(s) sound");
        return sound == paths.Count ? 0 : 1;
    }

    private static string[] Check(string path, out bool isSound)
    {
        try
        {
            var verdict = LevelVerdict.Of(LevelDescriptionReader.ParseLayout(File.ReadAllText(path), path, LevelLibrary.NumberOf(path)));
            isSound = verdict.IsSound;
            return verdict.Lines().ToArray();
        }
        catch (Exception unusable) when (unusable is LevelDescriptionException or IOException or UnauthorizedAccessException)
        {
            isSound = false;
            return [$"{path}: FAULTY", $"  cannot be read: {unusable.Message}"];
        }
    }
}
