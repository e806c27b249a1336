using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>
/// Parts gathered into a <see cref="VertexBatch"/> and drawn with one call per chunk, each through a dynamic mesh on the
/// graphics card made the first time a frame needs that chunk; a flush sends only the span of the chunk that was
/// rewritten, so parts that stayed where they were are not sent again.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>A level's opaque parts fit in one chunk, and one more chunk is a cheap way to grow.</summary>
    private const int ChunkVertices = 32768, ChunkIndices = 4 * ChunkVertices;

    private readonly VertexBatch _vertices = new(ChunkVertices, ChunkIndices);
    private readonly List<RaylibMesh> _meshes = new();

    public void Add(UnitShape shape, in SceneDraw draw, float outlinePixels = 0f) => _vertices.Add(shape, draw, outlinePixels);

    /// <summary>Draws what was added since the last flush, in that order, and starts over.</summary>
    public void Flush(LitShader shader)
    {
        for (var i = 0; i < _vertices.UsedChunks; i++)
        {
            var chunk = _vertices.Chunks[i];
            if (i == _meshes.Count) _meshes.Add(Create());
            var mesh = _meshes[i];
            Upload(mesh, chunk);
            // The library draws TriangleCount triangles from the start of the index buffer; the rest waits unused.
            mesh.TriangleCount = chunk.IndexCount / 3;
            shader.Draw(mesh);
        }
        _vertices.Clear();
    }

    private static RaylibMesh Create()
    {
        var mesh = new RaylibMesh(ChunkVertices, ChunkIndices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        UploadMesh(ref mesh, dynamic: true);
        return mesh;
    }

    private static void Upload(RaylibMesh mesh, VertexChunk chunk)
    {
        var vertices = chunk.DirtyVertices;
        if (!vertices.IsEmpty)
        {
            Update(mesh, RaylibMesh.VboIdIndexVertices, chunk.Positions, vertices);
            Update(mesh, RaylibMesh.VboIdIndexNormals, chunk.Normals, vertices);
            Update(mesh, RaylibMesh.VboIdIndexColors, chunk.Colors, vertices);
            Update(mesh, RaylibMesh.VboIdIndexTexCoords, chunk.DissolveAndOutline, vertices);
        }
        if (!chunk.DirtyIndices.IsEmpty) Update(mesh, RaylibMesh.VboIdIndexIndices, chunk.Indices, chunk.DirtyIndices);
        chunk.MarkUploaded();
    }

    private static void Update<T>(RaylibMesh mesh, int buffer, T[] data, DirtyRange range) where T : unmanaged
    {
        fixed (T* first = data) UpdateMeshBuffer(mesh, buffer, first + range.Start, range.Length * sizeof(T), range.Start * sizeof(T));
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }
}
