using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// Room for a fixed number of vertices and indices of whole parts, laid out as the window library's mesh buffers are, so
/// a chunk is uploaded as it stands. Positions and normals are in the library's world space; the colour and the dissolve
/// amount are repeated on every vertex of a part, so parts of every colour share one draw. The chunk remembers the parts
/// it wrote: a part that comes again at the same place with the same shape, pose, colour and looks is not written again,
/// and only the span of rewritten vertices and indices has to go to the graphics card, so a still room costs nothing.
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

    private readonly List<WrittenPart> _written = new();
    private int _partCount;
    private DirtyRange _dirtyVertices;
    private DirtyRange _dirtyIndices;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>The vertices written anew since the chunk was last marked uploaded.</summary>
    public DirtyRange DirtyVertices => _dirtyVertices;
    public DirtyRange DirtyIndices => _dirtyIndices;

    public Vector3[] Positions { get; }

    /// <summary>The surface normal, or for an outline hull the direction from the part's centre (see <see cref="TryAppend"/>).</summary>
    public Vector3[] Normals { get; }

    public Raylib_cs.Color[] Colors { get; }

    /// <summary>The dissolve amount in x; in y how many pixels an outline hull is pushed out, 0 for a lit surface.</summary>
    public Vector2[] DissolveAndOutline { get; }

    public ushort[] Indices { get; }

    /// <summary>Starts the next frame's parts from the beginning; the parts written so far stay known, to be matched.</summary>
    public void Clear() => (VertexCount, IndexCount, _partCount) = (0, 0, 0);

    /// <summary>The graphics card holds what was written: nothing is dirty until a part is written anew.</summary>
    public void MarkUploaded()
    {
        _dirtyVertices.Reset();
        _dirtyIndices.Reset();
    }

    /// <summary>
    /// Writes the part's vertices and triangles after those already here, or nothing when they do not all fit. A hull
    /// (outline pixels above 0) gets the direction from its centre as its normal: it is the same for every copy of a
    /// corner, so the hull pushed out along it stays closed where the faces of a box meet.
    /// </summary>
    public bool TryAppend(UnitShape shape, in SceneDraw draw, float outlinePixels)
    {
        if (VertexCount + shape.VertexCount > Positions.Length || IndexCount + shape.IndexCount > Indices.Length) return false;
        var part = new WrittenPart(shape, draw.World, draw.Color, draw.Dissolve, outlinePixels, VertexCount, IndexCount);
        var known = _partCount < _written.Count && _written[_partCount] == part;
        if (!known) Write(part);
        if (_partCount < _written.Count) _written[_partCount] = part;
        else _written.Add(part);
        _partCount++;
        VertexCount += shape.VertexCount;
        IndexCount += shape.IndexCount;
        return true;
    }

    private void Write(in WrittenPart part)
    {
        var shape = part.Shape;
        var world = RaylibSpace.World(part.World);
        // Normals follow the inverse transpose, so they stay square to faces that a part's uneven scale has tilted.
        var normalWorld = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var color = ColorBytes.Of(part.Color);
        var looks = new Vector2(part.Dissolve, part.OutlinePixels);
        var positions = shape.Positions;
        var normals = part.OutlinePixels > 0f ? positions : shape.Normals;
        var first = part.FirstVertex;
        for (var i = 0; i < positions.Length; i++)
        {
            Positions[first + i] = Vector3.Transform(positions[i], world);
            Normals[first + i] = Vector3.TransformNormal(normals[i], normalWorld);
            Colors[first + i] = color;
            DissolveAndOutline[first + i] = looks;
        }
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i++) Indices[part.FirstIndex + i] = (ushort)(first + indices[i]);
        _dirtyVertices.Include(first, first + positions.Length);
        _dirtyIndices.Include(part.FirstIndex, part.FirstIndex + indices.Length);
    }
}
