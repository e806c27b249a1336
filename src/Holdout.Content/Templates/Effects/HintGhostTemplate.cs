using Holdout.Engine;

namespace Holdout.Content.Templates.Effects;

/// <summary>The hint's ghost: one translucent unit box, scaled over each cell's stack of the drop the hint shows.</summary>
public static class HintGhostTemplate
{
    public static ObjectTemplate Create()
    {
        var mesh = new Mesh("Hint Ghost", [Parts.Box(Vector3.Zero, Vector3.One)]);
        var material = Palette.Clear("Hint Ghost", Palette.HintGhost);
        return new ObjectTemplate("Hint Ghost", ghost => ghost.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        }));
    }
}
