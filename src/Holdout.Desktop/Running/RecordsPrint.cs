using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Hosting;

namespace Holdout.Desktop.Running;

/// <summary>
/// <c>--print-records</c>: one line a level of the set, in order, for players and scripts:
/// <c>LEVEL won USED FEWEST SECONDS MEDAL</c> for a won level and <c>LEVEL open - FEWEST - -</c> for one not won yet
/// (FEWEST is "-" where the search cannot tell). A missing, bad or unreadable store reads as no records, with one
/// line on the error output saying why; the store's own rules keep the file from being written over unread.
/// </summary>
internal static class RecordsPrint
{
    public static void Run(LevelSet levels, TextWriter output, TextWriter errors)
    {
        var store = Saved(levels.StoreFolder, errors);
        for (var number = 1; number <= levels.Library.Count; number++)
            output.WriteLine(Line(number, LevelRecords.Read(store, number), Fewest(levels.Library, number)));
    }

    public static string Line(int level, LevelRecord? record, int? fewest)
    {
        var least = fewest?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
        return record is { } won
            ? $"{level} won {won.Used} {least} {won.SecondsLeft} {won.Medal}"
            : $"{level} open - {least} - -";
    }

    private static int? Fewest(LevelLibrary library, int number)
    {
        try
        {
            return FewestPossible.Of(library.Load(number));
        }
        catch (Exception unusable) when (unusable is LevelDescriptionException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The store's own rules: a bad file is set aside and read as no records, an unreadable one is left as it is;
    // what the store has to say goes to the error output, so that the records alone are on the output.
    private static FilePersistentStore Saved(string folder, TextWriter errors)
    {
        var said = new MemoryLogSink();
        var store = new FilePersistentStore(folder, new Log(said));
        foreach (var warning in said.Messages(LogLevel.Warning)) errors.WriteLine($"holdout: {warning}; no records are shown from it");
        return store;
    }
}
