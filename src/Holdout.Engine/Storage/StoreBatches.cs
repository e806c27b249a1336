namespace Holdout.Engine;

public static class StoreBatches
{
    /// <summary>Begins a batch of the store's writes, which ends with the returned scope: <c>using var batch = store.Batch();</c>.</summary>
    public static StoreBatchScope Batch(this IPersistentStore store)
    {
        store.BeginBatch();
        return new StoreBatchScope(store);
    }
}
