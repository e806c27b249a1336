/*
 * Checks that UnitShape.Welded merges corners equal in both position and normal, while its indices
 * still read out the same triangles in the same order.
 */
using Holdout.Desktop.Drawing.Scene.Batching;

namespace Holdout.Desktop.Tests.Drawing;

public class UnitShapeTests
{
    [Fact]
    public void Corners_repeated_per_triangle_become_one_vertex_unless_their_normals_differ()
    {
        // A quad facing up as two triangles of their own, and a third triangle on the same corner facing sideways.
        Vector3 a = new(0f, 0f, 0f), b = new(1f, 0f, 0f), c = new(1f, 0f, 1f), d = new(0f, 0f, 1f), e = new(0f, -1f, 0f);
        Vector3[] positions = [a, d, c, a, c, b, a, e, d];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitY, 6), .. Enumerable.Repeat(-Vector3.UnitX, 3)];

        var shape = UnitShape.Welded(positions, normals);

        // The face pointing up needs a, b, c and d, and the sideways one a, d and e: 4 + 3 = 7.
        // Corners a and d stay double because their normals differ.
        Assert.Equal(7, shape.VertexCount);
        var corners = shape.Indices.ToArray().Select(i => (shape.Positions[i], shape.Normals[i]));
        Assert.Equal(positions.Zip(normals), corners);
    }

    [Fact]
    public void Indexed_triangles_keep_their_corners_in_order()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitY, 4)];

        var shape = UnitShape.Welded(positions, normals, [0, 2, 1, 1, 2, 3]);

        // Entries 1 and 3 are the same corner, so four become three and index 3 has to be
        // redirected.
        Assert.Equal(3, shape.VertexCount);
        Assert.Equal([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX], shape.Indices.ToArray().Select(i => shape.Positions[i]));
    }
}
