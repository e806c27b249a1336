using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Bench;

/// <summary>
/// The player's progress on a file, as the game keeps it, with what the store allocates to keep it counted apart: a new
/// key (a level's first record) and the file's writes (a win's record, the next level's number) are the store's own
/// work, which the frame's figure leaves out as it leaves out the autoplayer's. Everything else, the frame's hold on its
/// writes among it, stays in the frame.
/// </summary>
internal sealed class MeteredProgressStore(FilePersistentStore file) : IPersistentStore
{
    /// <summary>What keeping values and writing the file have allocated on this thread so far.</summary>
    public long KeepingBytes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => file.GetInt(key, defaultValue);

    public bool HasKey(string key) => file.HasKey(key);

    public void SetInt(string key, int value)
    {
        var mark = Mark();
        file.SetInt(key, value);
        Count(mark);
    }

    public void DeleteKey(string key)
    {
        var mark = Mark();
        file.DeleteKey(key);
        Count(mark);
    }

    public void BeginBatch() => file.BeginBatch();

    /// <summary>The end of the engine's frame batch, counted apart only when it wrote the file: the hold itself is the frame's.</summary>
    public void EndBatch()
    {
        var (mark, writes) = (Mark(), file.Writes);
        file.EndBatch();
        if (file.Writes != writes) Count(mark);
    }

    private static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    private void Count(long mark) => KeepingBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
}
