/*
 * Checks how VertexChunk poses parts into its fixed arrays of vertices and indices, and which
 * spans it reports as changed. A frame runs Clear, then TryAppend for each part, then MarkUploaded
 * once the dirty spans have been sent. Written data must outlast Clear, because the next frame is
 * judged against it. BatchShapes supplies the shapes and parts, and RaylibSpace the expected
 * positions.
 */
using Holdout.Desktop.Drawing;
using Holdout.Desktop.Drawing.Scene;
using Holdout.Desktop.Drawing.Scene.Batching;
using Holdout.Engine;
using static Holdout.Desktop.Tests.Drawing.BatchShapes;

namespace Holdout.Desktop.Tests.Drawing;

public class VertexChunkTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        // scale, rotation axis (angle 0.8 rad), translation
        { Vector3.One, Vector3.UnitY, Vector3.Zero },
        { new Vector3(2f, 0.5f, 1f), Vector3.UnitY, new Vector3(1f, 2f, 3f) },
        { new Vector3(1f, 3f, 0.25f), Vector3.Normalize(new Vector3(1f, 1f, 0f)), new Vector3(-4f, 0f, 7f) },
    };

    private static Matrix4x4 Pose(Vector3 scale, Vector3 axis, Vector3 translation) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromAxisAngle(axis, 0.8f) * Matrix4x4.CreateTranslation(translation);

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_part_lands_after_the_parts_before_it_at_its_pose_in_the_library_space_with_its_colour_and_dissolve(Vector3 scale, Vector3 axis, Vector3 translation)
    {
        var chunk = new VertexChunk(16, 16);
        // The slanted triangle fills vertices 0 to 2 and indices 0 to 2, so the part under test
        // begins at 3 in both arrays.
        chunk.TryAppend(Slanted, Part(Matrix4x4.Identity), 0f);
        var world = Pose(scale, axis, translation);
        var paint = new Color(0.9f, 0.3f, 0.1f, 0.5f);

        Assert.True(chunk.TryAppend(Top, Part(world, paint, dissolve: 0.4f), 0f));

        Assert.Equal((7, 9), (chunk.VertexCount, chunk.IndexCount));
        for (var i = 0; i < Top.VertexCount; i++)
        {
            // Shape corners are already in the library's space: Point takes one to the engine's
            // space, the world matrix poses it there, and Point brings it back. This relies on
            // Point undoing itself.
            var expected = RaylibSpace.Point(Vector3.Transform(RaylibSpace.Point(Top.Positions[i]), world));
            AssertClose(expected, chunk.Positions[3 + i]);
            Assert.Equal(ColorBytes.Of(paint), chunk.Colors[3 + i]);
            Assert.Equal(new Vector2(0.4f, 0f), chunk.DissolveAndOutline[3 + i]);
        }
        // The top's own indices 0, 1, 2, 0, 2, 3 are each raised by the three vertices before it.
        Assert.Equal([3, 4, 5, 3, 5, 6], chunk.Indices[3..9]);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_surface_normal_stays_square_to_its_face_and_on_its_outer_side_under_uneven_scale(Vector3 scale, Vector3 axis, Vector3 translation)
    {
        // The triangle fills this chunk exactly, which must still count as fitting.
        var chunk = new VertexChunk(3, 3);

        chunk.TryAppend(Slanted, Part(Pose(scale, axis, translation)), 0f);

        var (a, b, c) = (chunk.Positions[0], chunk.Positions[1], chunk.Positions[2]);
        // The expected normal comes from the placed corners. Moving the normal like a point would
        // be wrong: a scale of (2, 0.5, 1) would turn (1, 1, 1) into (2, 0.5, 1), while the face
        // really points along (0.5, 2, 1).
        var outward = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        for (var i = 0; i < 3; i++) Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(chunk.Normals[i]), outward), 4);
    }

    [Fact]
    public void A_hull_carries_its_outline_pixels_and_the_direction_from_the_part_centre_alike_on_every_copy_of_a_corner()
    {
        // Two faces of a box meeting at the corner (0.5, 0.5, 0.5), each with its own copy of it.
        var corner = UnitShape.Welded(
            [new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, -0.5f),
             new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, -0.5f, -0.5f), new Vector3(0.5f, -0.5f, 0.5f)],
            [.. Enumerable.Repeat(Vector3.UnitY, 3), .. Enumerable.Repeat(Vector3.UnitX, 3)]);
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(3f, 1f, 5f);
        var chunk = new VertexChunk(8, 8);

        chunk.TryAppend(corner, Part(world), outlinePixels: 6f);

        var centre = RaylibSpace.Point(world.Translation);
        for (var i = 0; i < corner.VertexCount; i++)
        {
            // With an outline width given, Normals holds the direction away from the part's centre
            // instead of the surface normal.
            AssertClose(Vector3.Normalize(chunk.Positions[i] - centre), Vector3.Normalize(chunk.Normals[i]));
            Assert.Equal(6f, chunk.DissolveAndOutline[i].Y);
        }
        // Vertices 0 and 3 are the same corner with different face normals, so welding keeps both.
        // They must be pushed out the same way, or the hull would split along the edge.
        Assert.Equal(chunk.Normals[0], chunk.Normals[3]);
    }

    [Theory]
    [InlineData(5, 16)]
    [InlineData(16, 8)]
    public void A_part_that_does_not_fit_is_refused_and_nothing_of_it_is_written(int vertexCapacity, int indexCapacity)
    {
        // Both parts together need 7 vertices and 9 indices. The first case runs out of vertices,
        // the second of indices, so each limit is tested alone.
        var chunk = new VertexChunk(vertexCapacity, indexCapacity);
        chunk.TryAppend(Slanted, Part(Matrix4x4.Identity), 0f);
        // A copy is needed, since the chunk's own array would change along with any stray write.
        var before = chunk.Positions.ToArray();

        Assert.False(chunk.TryAppend(Top, Part(Matrix4x4.CreateTranslation(9f, 9f, 9f)), 0f));

        Assert.Equal((3, 3), (chunk.VertexCount, chunk.IndexCount));
        Assert.Equal(before, chunk.Positions);
    }

    [Fact]
    public void A_frame_like_the_last_leaves_nothing_to_send_and_a_moved_part_is_the_only_span_rewritten()
    {
        var chunk = new VertexChunk(16, 16);
        var still = Part(Matrix4x4.CreateTranslation(1f, 0f, 0f));
        var moving = Part(Matrix4x4.CreateTranslation(0f, 2f, 0f));
        chunk.TryAppend(Slanted, still, 0f);
        chunk.TryAppend(Top, moving, 0f);
        // The end is exclusive: vertices 0 to 6 are new.
        Assert.Equal((0, 7), (chunk.DirtyVertices.Start, chunk.DirtyVertices.End));
        chunk.MarkUploaded();

        chunk.Clear();
        chunk.TryAppend(Slanted, still, 0f);
        chunk.TryAppend(Top, moving, 0f);
        // The same parts in the same order produce the same data, so nothing has to be sent again.
        Assert.True(chunk.DirtyVertices.IsEmpty && chunk.DirtyIndices.IsEmpty);

        chunk.Clear();
        chunk.TryAppend(Slanted, still, 0f);
        chunk.TryAppend(Top, moving with { World = Matrix4x4.CreateTranslation(0f, 5f, 0f) }, 0f);
        Assert.Equal((3, 7), (chunk.DirtyVertices.Start, chunk.DirtyVertices.End));
        // The indices of the moved part count as changed along with its vertices, although their
        // values are the same as before.
        Assert.Equal((3, 9), (chunk.DirtyIndices.Start, chunk.DirtyIndices.End));
        AssertClose(RaylibSpace.Point(Vector3.Transform(RaylibSpace.Point(Top.Positions[0]), Matrix4x4.CreateTranslation(0f, 5f, 0f))), chunk.Positions[3]);
    }

    [Fact]
    public void A_part_that_moves_up_the_chunk_when_one_before_it_goes_is_written_at_its_new_place()
    {
        var chunk = new VertexChunk(16, 16);
        var top = Part(Matrix4x4.CreateTranslation(0f, 2f, 0f));
        chunk.TryAppend(Slanted, Part(Matrix4x4.Identity), 0f);
        chunk.TryAppend(Top, top, 0f);
        chunk.MarkUploaded();

        chunk.Clear();
        chunk.TryAppend(Top, top, 0f);

        // The top is the same part as before but now starts at vertex 0 instead of 3. Judging by
        // the part alone would leave the triangle's old data in its place.
        Assert.Equal((0, 4), (chunk.DirtyVertices.Start, chunk.DirtyVertices.End));
        Assert.Equal([0, 1, 2, 0, 2, 3], chunk.Indices[..6]);
        AssertClose(RaylibSpace.Point(Vector3.Transform(RaylibSpace.Point(Top.Positions[0]), top.World)), chunk.Positions[0]);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
