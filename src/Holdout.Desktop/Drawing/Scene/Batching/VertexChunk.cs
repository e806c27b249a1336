using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// Room for a fixed number of vertices of whole parts, laid out as the window library's mesh buffers are, so a chunk is
/// uploaded as it stands. Positions and normals are in the library's world space; the colour and the dissolve amount are
/// repeated on every vertex of a part, so parts of every colour share one draw.
/// </summary>
internal sealed class VertexChunk(int capacity)
{
    public int Capacity => capacity;
    public int Count { get; private set; }

    public Vector3[] Positions { get; } = new Vector3[capacity];

    /// <summary>The surface normal, or for an outline hull the direction from the part's centre (see <see cref="TryAppend"/>).</summary>
    public Vector3[] Normals { get; } = new Vector3[capacity];

    public Raylib_cs.Color[] Colors { get; } = new Raylib_cs.Color[capacity];

    /// <summary>The dissolve amount in x; in y how many pixels an outline hull is pushed out, 0 for a lit surface.</summary>
    public Vector2[] DissolveAndOutline { get; } = new Vector2[capacity];

    public void Clear() => Count = 0;

    /// <summary>
    /// Writes the part's vertices after those already here, or nothing when they do not all fit. A hull (outline pixels
    /// above 0) gets the direction from its centre as its normal: it is the same for every copy of a corner, so the hull
    /// pushed out along it stays closed where the faces of a box meet.
    /// </summary>
    public bool TryAppend(UnitShape shape, in SceneDraw draw, float outlinePixels)
    {
        if (Count + shape.VertexCount > capacity) return false;
        var world = RaylibSpace.World(draw.World);
        // Normals follow the inverse transpose, so they stay square to faces that a part's uneven scale has tilted.
        var normalWorld = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var hull = outlinePixels > 0f;
        var color = ColorBytes.Of(draw.Color);
        var looks = new Vector2(draw.Dissolve, outlinePixels);
        var positions = shape.Positions;
        var normals = hull ? positions : shape.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            Positions[Count] = Vector3.Transform(positions[i], world);
            Normals[Count] = Vector3.TransformNormal(normals[i], normalWorld);
            Colors[Count] = color;
            DissolveAndOutline[Count] = looks;
            Count++;
        }
        return true;
    }
}
