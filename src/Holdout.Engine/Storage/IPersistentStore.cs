namespace Holdout.Engine;

/// <summary>
/// The persistent key-value store of 32-bit integers. Outside a batch every change is written at once; inside one
/// (<see cref="StoreBatches.Batch"/>) the changes are written together when it ends.
/// </summary>
public interface IPersistentStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>
    /// Holds the writes back until the matching <see cref="EndBatch"/> (the outermost, when batches nest), so that values
    /// changed together land in one write and a crash can never keep some of them without the others. A store that keeps
    /// nothing on disk has nothing to hold back. Callers take a batch as a scope, <see cref="StoreBatches.Batch"/>.
    /// </summary>
    void BeginBatch()
    {
    }

    void EndBatch()
    {
    }
}
