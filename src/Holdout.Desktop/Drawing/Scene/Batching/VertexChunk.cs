using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// Room for a fixed number of vertices and indices of whole parts, laid out as the window library's mesh buffers are, so
/// a chunk is uploaded as it stands. Positions and normals are in the library's world space; the colour and the dissolve
/// amount are repeated on every vertex of a part, so parts of every colour share one draw.
/// </summary>
internal sealed class VertexChunk
{
    /// <summary>The library's mesh indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public VertexChunk(int vertexCapacity, int indexCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCapacity, MaxVertices);
        Positions = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        Colors = new Raylib_cs.Color[vertexCapacity];
        DissolveAndOutline = new Vector2[vertexCapacity];
        Indices = new ushort[indexCapacity];
    }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public Vector3[] Positions { get; }

    /// <summary>The surface normal, or for an outline hull the direction from the part's centre (see <see cref="TryAppend"/>).</summary>
    public Vector3[] Normals { get; }

    public Raylib_cs.Color[] Colors { get; }

    /// <summary>The dissolve amount in x; in y how many pixels an outline hull is pushed out, 0 for a lit surface.</summary>
    public Vector2[] DissolveAndOutline { get; }

    public ushort[] Indices { get; }

    public void Clear() => (VertexCount, IndexCount) = (0, 0);

    /// <summary>
    /// Writes the part's vertices and triangles after those already here, or nothing when they do not all fit. A hull
    /// (outline pixels above 0) gets the direction from its centre as its normal: it is the same for every copy of a
    /// corner, so the hull pushed out along it stays closed where the faces of a box meet.
    /// </summary>
    public bool TryAppend(UnitShape shape, in SceneDraw draw, float outlinePixels)
    {
        if (VertexCount + shape.VertexCount > Positions.Length || IndexCount + shape.IndexCount > Indices.Length) return false;
        var world = RaylibSpace.World(draw.World);
        // Normals follow the inverse transpose, so they stay square to faces that a part's uneven scale has tilted.
        var normalWorld = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var color = ColorBytes.Of(draw.Color);
        var looks = new Vector2(draw.Dissolve, outlinePixels);
        var positions = shape.Positions;
        var normals = outlinePixels > 0f ? positions : shape.Normals;
        var first = VertexCount;
        for (var i = 0; i < positions.Length; i++)
        {
            Positions[first + i] = Vector3.Transform(positions[i], world);
            Normals[first + i] = Vector3.TransformNormal(normals[i], normalWorld);
            Colors[first + i] = color;
            DissolveAndOutline[first + i] = looks;
        }
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i++) Indices[IndexCount + i] = (ushort)(first + indices[i]);
        VertexCount += positions.Length;
        IndexCount += indices.Length;
        return true;
    }
}
