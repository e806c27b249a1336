/*
 * Checks how VertexBatch spreads parts over chunks of fixed size and reuses those chunks from
 * frame to frame. A frame is a Clear followed by one Add for each part.
 */
using Holdout.Desktop.Drawing.Scene.Batching;
using static Holdout.Desktop.Tests.Drawing.BatchShapes;

namespace Holdout.Desktop.Tests.Drawing;

public class VertexBatchTests
{
    /// <summary>Room for two top faces (4 vertices, 6 indices each) per chunk.</summary>
    private readonly VertexBatch _batch = new(chunkVertices: 10, chunkIndices: 12);

    private void AddTops(int count)
    {
        // Each part stands at its own x, so a position read from a chunk tells which part was
        // written there.
        for (var i = 0; i < count; i++) _batch.Add(Top, Part(Matrix4x4.CreateTranslation(i, 0f, 0f)));
    }

    [Fact]
    public void A_part_that_does_not_fit_in_the_current_chunk_starts_the_next_and_the_order_is_kept()
    {
        AddTops(3);

        Assert.Equal(2, _batch.UsedChunks);
        // Two tops take 8 of 10 vertices and all 12 indices, so the third starts a new chunk.
        Assert.Equal([8, 4], _batch.Chunks.Select(c => c.VertexCount));
        // The parts stand at x = 0, 1, 2; each top's first corner is at x - 0.5.
        Assert.Equal([-0.5f, 0.5f, 1.5f], new[] { _batch.Chunks[0].Positions[0], _batch.Chunks[0].Positions[4], _batch.Chunks[1].Positions[0] }.Select(p => p.X));
    }

    [Fact]
    public void The_chunks_are_kept_for_the_next_frames_and_one_is_added_only_for_more_parts_than_before()
    {
        AddTops(3);
        var made = _batch.Chunks.ToArray();

        _batch.Clear();
        Assert.Equal(0, _batch.UsedChunks);
        AddTops(3);
        Assert.Equal(made, _batch.Chunks);
        Assert.Equal([8, 4], _batch.Chunks.Select(c => c.VertexCount));

        _batch.Clear();
        AddTops(5);
        // Five tops at two a chunk need three chunks: the two already made and one more.
        Assert.Equal(3, _batch.UsedChunks);
        Assert.Equal(made, _batch.Chunks.Take(2));
    }

    [Fact]
    public void A_shape_larger_than_a_chunk_is_a_mistake_said_at_once()
    {
        var small = new VertexBatch(chunkVertices: 3, chunkIndices: 3);

        // A top needs 4 vertices and 6 indices, so even an empty chunk of this size could not take
        // it.
        Assert.Throws<ArgumentException>(() => small.Add(Top, Part(Matrix4x4.Identity)));
    }
}
