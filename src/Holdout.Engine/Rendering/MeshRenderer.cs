namespace Holdout.Engine;

/// <summary>Draws a mesh; each part uses the material slot it names.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; } = Mesh.Box;

    public override Bounds LocalBounds => Mesh.Bounds;
}
