namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// A frame's parts written as vertices into chunks of one size, filled in the order the parts come. A part that does not
/// fit in the current chunk starts the next, so each chunk is one draw; a chunk is added only when a frame has more
/// parts than any frame before, and kept for the frames after.
/// </summary>
internal sealed class VertexBatch(int chunkVertices, int chunkIndices)
{
    private readonly List<VertexChunk> _chunks = new();

    /// <summary>Every chunk made so far; the first <see cref="UsedChunks"/> hold this frame's parts.</summary>
    public IReadOnlyList<VertexChunk> Chunks => _chunks;

    public int UsedChunks { get; private set; }

    public void Add(UnitShape shape, in SceneDraw draw, float outlinePixels = 0f)
    {
        if (shape.VertexCount > chunkVertices || shape.IndexCount > chunkIndices)
            throw new ArgumentException($"a shape of {shape.VertexCount} vertices and {shape.IndexCount} indices does not fit in a chunk", nameof(shape));
        if (UsedChunks > 0 && _chunks[UsedChunks - 1].TryAppend(shape, draw, outlinePixels)) return;
        if (UsedChunks == _chunks.Count) _chunks.Add(new VertexChunk(chunkVertices, chunkIndices));
        _chunks[UsedChunks++].TryAppend(shape, draw, outlinePixels);
    }

    public void Clear()
    {
        for (var i = 0; i < UsedChunks; i++) _chunks[i].Clear();
        UsedChunks = 0;
    }
}
