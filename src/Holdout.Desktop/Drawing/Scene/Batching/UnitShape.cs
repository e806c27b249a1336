namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// A unit primitive as indexed triangles in the window library's space, centred on its origin: what a batch copies,
/// transformed, for every part of that shape. Each vertex is shaded once however many triangles share it, which is
/// most of the cost of drawing on a software renderer.
/// </summary>
internal sealed class UnitShape
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly ushort[] _indices;

    private UnitShape(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        _positions = positions;
        _normals = normals;
        _indices = indices;
    }

    /// <summary>
    /// The triangles of <paramref name="indices"/> (or, without them, every three vertices in turn) with the vertices
    /// that have the same position and normal made one, as the library's sphere and cylinder repeat them per triangle.
    /// </summary>
    public static UnitShape Welded(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<ushort> indices = default)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("every vertex needs a position and a normal", nameof(normals));
        var corners = indices.IsEmpty ? positions.Length : indices.Length;
        if (corners % 3 != 0) throw new ArgumentException("a list of triangles has three corners each", nameof(indices));
        var welded = new Dictionary<(Vector3, Vector3), ushort>();
        var uniquePositions = new List<Vector3>();
        var uniqueNormals = new List<Vector3>();
        var weldedIndices = new ushort[corners];
        for (var i = 0; i < corners; i++)
        {
            var source = indices.IsEmpty ? i : indices[i];
            var key = (positions[source], normals[source]);
            if (!welded.TryGetValue(key, out var index))
            {
                index = checked((ushort)uniquePositions.Count);
                welded.Add(key, index);
                uniquePositions.Add(key.Item1);
                uniqueNormals.Add(key.Item2);
            }
            weldedIndices[i] = index;
        }
        return new UnitShape([.. uniquePositions], [.. uniqueNormals], weldedIndices);
    }

    public int VertexCount => _positions.Length;
    public int IndexCount => _indices.Length;
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Three per triangle, counter-clockwise seen from outside.</summary>
    public ReadOnlySpan<ushort> Indices => _indices;
}
