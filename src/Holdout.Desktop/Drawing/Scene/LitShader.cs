using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Holdout.Engine.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// The mesh material of the 3D pass with the lit shader, its uniform locations looked up once. When the driver cannot
/// compile the shader the batches are drawn in their vertex colours with the library's own shader, without outlines.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Shader _shader;
    private Material _material;
    private readonly int _sunDirection, _sunColor, _ambientColor, _viewportPixels;

    public LitShader(Log log)
    {
        _material = LoadMaterialDefault();
        var shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            log.Warning("[Drawing] the graphics driver could not compile the lighting shader; the scene is drawn unlit and without outlines");
            return;
        }
        _shader = shader;
        _material.Shader = shader;
        _sunDirection = GetShaderLocation(shader, "sunDirection");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _ambientColor = GetShaderLocation(shader, "ambientColor");
        _viewportPixels = GetShaderLocation(shader, "viewportPixels");
    }

    /// <summary>False when the driver refused the shader: then there is no lighting, dissolve or outline.</summary>
    public bool IsLit { get; }

    /// <summary>The frame's light. Without a sun the scene has only the ambient light.</summary>
    public void BeginFrame(DirectionalLight? sun, Color ambient, Vector2 viewportPixels)
    {
        if (!IsLit) return;
        var direction = sun is null ? -Vector3.UnitY : RaylibSpace.Point(Vector3.Normalize(sun.Direction));
        var sunColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        SetShaderValue(_shader, _sunDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ambientColor, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _viewportPixels, viewportPixels, ShaderUniformDataType.Vec2);
    }

    /// <summary>A batch, already in world space; what each vertex carries says how it looks.</summary>
    public void Draw(Mesh batch) => Draw(batch, Matrix4x4.Identity);

    /// <summary>A mesh placed by a model matrix of the window library's (column vectors).</summary>
    public void Draw(Mesh mesh, Matrix4x4 model) => DrawMesh(mesh, _material, model);

    /// <summary>The material takes its shader with it, unless that is the library's own.</summary>
    public void Dispose() => UnloadMaterial(_material);
}
