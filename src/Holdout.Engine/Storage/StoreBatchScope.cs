namespace Holdout.Engine;

/// <summary>
/// One batch of a store's writes, ended when the scope is disposed. A value, so that the batch the engine opens every
/// frame makes no garbage.
/// </summary>
public readonly struct StoreBatchScope(IPersistentStore store) : IDisposable
{
    public void Dispose() => store?.EndBatch();
}
