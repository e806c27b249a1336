namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// A unit primitive as a plain list of triangles, three vertices each, in the window library's space and centred on its
/// origin: what a batch copies, transformed, for every part of that shape.
/// </summary>
internal sealed class UnitShape
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;

    public UnitShape(Vector3[] positions, Vector3[] normals)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("every vertex needs a position and a normal", nameof(normals));
        if (positions.Length % 3 != 0) throw new ArgumentException("a list of triangles has three vertices each", nameof(positions));
        _positions = positions;
        _normals = normals;
    }

    /// <summary>The same triangles from a mesh that shares its vertices between them through indices.</summary>
    public static UnitShape FromIndexed(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<ushort> indices)
    {
        var expandedPositions = new Vector3[indices.Length];
        var expandedNormals = new Vector3[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            expandedPositions[i] = positions[indices[i]];
            expandedNormals[i] = normals[indices[i]];
        }
        return new UnitShape(expandedPositions, expandedNormals);
    }

    public int VertexCount => _positions.Length;
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
}
