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
    /// with no gaps; returns the numbers that moved, from where to where, for whoever keeps something by number.
    /// A missing file changes nothing but the gap it leaves, which is closed the same way.
    /// </summary>
    public IReadOnlyList<(int From, int To)> Delete(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, highestNumber);
        File.Delete(PathOf(number));
        return CloseGaps();
    }

    /// <summary>
    /// Moves levels down by rename into any gap in the numbering (a delete cut short by a crash leaves one), lowest
    /// first; a rename never writes over a file. Returns the moves made.
    /// </summary>
    public IReadOnlyList<(int From, int To)> CloseGaps()
    {
        if (!Directory.Exists(Folder)) return [];
        var moves = new List<(int From, int To)>();
        var next = 1;
        for (var number = 1; number <= highestNumber; number++)
        {
            var path = PathOf(number);
            if (!File.Exists(path)) continue;
            if (number != next)
            {
                File.Move(path, PathOf(next), overwrite: false);
                moves.Add((number, next));
            }
            next++;
        }
        return moves;
    }

    private static Action<Stream> Writer(string text) => stream => stream.Write(Encoding.UTF8.GetBytes(text));
}
