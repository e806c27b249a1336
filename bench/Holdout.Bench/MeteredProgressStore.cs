using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Bench;

/// <summary>
/// The player's progress on a file, as the game keeps it, with what its writes allocate counted apart: a write saves a
/// win's record or the next level's number, file work of its own that the frame's figure leaves out as it leaves out the
/// autoplayer's. Everything else the store does, the frame's hold on its writes among it, stays in the frame.
/// </summary>
internal sealed class MeteredProgressStore(FilePersistentStore file) : IPersistentStore
{
    /// <summary>What the file's writes have allocated on this thread so far.</summary>
    public long WriteBytes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => file.GetInt(key, defaultValue);

    public bool HasKey(string key) => file.HasKey(key);

    public void SetInt(string key, int value)
    {
        var mark = Mark();
        file.SetInt(key, value);
        CountWrites(mark);
    }

    public void DeleteKey(string key)
    {
        var mark = Mark();
        file.DeleteKey(key);
        CountWrites(mark);
    }

    /// <summary>A scope's end inside the engine's frame never writes: the frame's own batch is still open.</summary>
    public IDisposable Batch() => file.Batch();

    public void BeginBatch() => file.BeginBatch();

    public void EndBatch()
    {
        var mark = Mark();
        file.EndBatch();
        CountWrites(mark);
    }

    private (long Bytes, int Writes) Mark() => (GC.GetAllocatedBytesForCurrentThread(), file.Writes);

    private void CountWrites((long Bytes, int Writes) mark)
    {
        if (file.Writes != mark.Writes) WriteBytes += GC.GetAllocatedBytesForCurrentThread() - mark.Bytes;
    }
}
