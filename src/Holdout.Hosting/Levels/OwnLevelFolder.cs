using System.Text;

namespace Holdout.Hosting;

/// <summary>
/// The player's own levels: the <c>levels</c> folder inside the data folder, one file a level named by its number.
/// A new level takes the lowest number no file has, so the folder stays a set with no gaps that plays like any other
/// and no save ever writes over another level; a level saved again replaces its file whole, so a crash leaves the
/// version before or the new one, never half of one.
/// </summary>
public sealed class OwnLevelFolder(string dataFolder, Func<int, string> fileNameOf, int highestNumber)
{
    public const string FolderName = "levels";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public string PathOf(int number) => Path.Combine(Folder, fileNameOf(number));

    /// <summary>
    /// Saves a new level as the lowest free number; <paramref name="textFor"/> writes the level as that number, which
    /// its text may depend on. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the
    /// folder cannot be written, and <see cref="IOException"/> when every number is taken.
    /// </summary>
    public int SaveNew(Func<int, string> textFor)
    {
        Directory.CreateDirectory(Folder);
        for (var number = 1; number <= highestNumber; number++)
        {
            var path = PathOf(number);
            if (File.Exists(path)) continue;
            // Another writer may take the number between the look and the write; the level then moves on to the next.
            if (AtomicFile.Create(path, Writer(textFor(number)))) return number;
        }
        throw new IOException($"{Folder} already holds a level under every number up to {highestNumber}");
    }

    /// <summary>Saves level <paramref name="number"/> again over its file, whole or not at all.</summary>
    public void Replace(int number, string text)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, highestNumber);
        Directory.CreateDirectory(Folder);
        AtomicFile.Replace(PathOf(number), Writer(text));
    }

    /// <summary>
    /// Deletes level <paramref name="number"/> and moves every later level down one number, so the folder stays a set
    /// with no gaps (a gap left before is closed too). A level's text may depend on its number, so each moved level is
    /// written anew by <paramref name="textAs"/> (its text as the level it becomes), written into its free number
    /// first and only then taken from the old one: a crash leaves a level twice, never none and never a gap.
    /// Every text is made before anything changes, so a level that cannot take its new number (<paramref name="textAs"/>
    /// throws) leaves the folder as it was; <paramref name="beforeChanges"/> hears the moves just before the first change.
    /// </summary>
    public IReadOnlyList<(int From, int To)> Delete(int number, Func<int, int, string> textAs, Action<IReadOnlyList<(int From, int To)>> beforeChanges)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, highestNumber);
        return Move(number, textAs, beforeChanges);
    }

    /// <summary>Moves levels down into any gap in the numbering (a file taken away by hand leaves one), as <see cref="Delete"/> moves them.</summary>
    public IReadOnlyList<(int From, int To)> CloseGaps(Func<int, int, string> textAs, Action<IReadOnlyList<(int From, int To)>> beforeChanges) =>
        Move(deleted: null, textAs, beforeChanges);

    private List<(int From, int To)> Move(int? deleted, Func<int, int, string> textAs, Action<IReadOnlyList<(int From, int To)>> beforeChanges)
    {
        if (!Directory.Exists(Folder)) return [];
        var moves = new List<(int From, int To)>();
        var next = 1;
        for (var number = 1; number <= highestNumber; number++)
        {
            if (number == deleted || !File.Exists(PathOf(number))) continue;
            if (number != next) moves.Add((number, next));
            next++;
        }
        var texts = moves.Select(move => textAs(move.From, move.To)).ToArray();
        beforeChanges(moves);
        if (deleted is { } gone) File.Delete(PathOf(gone));
        foreach (var ((from, to), text) in moves.Zip(texts))
        {
            if (!AtomicFile.Create(PathOf(to), Writer(text))) throw new IOException($"{PathOf(to)} was written by someone else while level {from} moved to it");
            File.Delete(PathOf(from));
        }
        return moves;
    }

    private static Action<Stream> Writer(string text) => stream => stream.Write(Encoding.UTF8.GetBytes(text));
}
