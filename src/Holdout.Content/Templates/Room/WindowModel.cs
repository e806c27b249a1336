/*
 * Assembles one mesh from frame, sill, bars and glass, then attaches the bursts that play on a
 * strike. TargetBuilder passes heights measured from the target's floor-level origin and keeps the
 * returned WindowParticle as the target's model.
 */
using Holdout.Content.Templates.Effects;
using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.Room;

/// <summary>A window in the target's axes (x along the wall, z into the room): a white frame with a sill, a cross of bars and panes of glass; it sprays shards, splinters and dust when struck.</summary>
public static class WindowModel
{
    private const float Bar = 0.16f;

    public static WindowParticle Create(SceneObject target, float width, float bottom, float top)
    {
        var model = target.Engine.CreateObject("Window Model", target);
        var half = width / 2f;
        var height = top - bottom;
        var middle = (bottom + top) / 2f;
        // The wall's inner face is z = 0 and outside is negative, so a 0.5 thick wall has its
        // middle at -0.25.
        var wallMiddle = -ClassroomShell.WallThickness / 2f;
        // At 0.6 deep, the frame stands 0.05 proud of both wall faces.
        var through = ClassroomShell.WallThickness + 0.1f;
        // The sill, fourth, runs from z = -0.555 to 0.295, so it juts into the room. The pane,
        // last, ends halfway inside the frame bars, leaving no gap; its 1 selects the glass.
        var parts = new List<MeshPart>
        {
            Parts.Box(new Vector3(-half + Bar / 2f, middle, wallMiddle), new Vector3(Bar, height, through)),
            Parts.Box(new Vector3(half - Bar / 2f, middle, wallMiddle), new Vector3(Bar, height, through)),
            Parts.Box(new Vector3(0f, top - Bar / 2f, wallMiddle), new Vector3(width, Bar, through)),
            Parts.Box(new Vector3(0f, bottom + Bar / 2f, wallMiddle + 0.12f), new Vector3(width + 0.3f, Bar, through + 0.25f)),
            Parts.Box(new Vector3(0f, middle, wallMiddle), new Vector3(Bar * 0.6f, height, Bar * 0.6f)),
            Parts.Box(new Vector3(0f, middle, wallMiddle), new Vector3(width, Bar * 0.6f, Bar * 0.6f)),
            Parts.Box(new Vector3(0f, middle, wallMiddle), new Vector3(width - Bar, height - Bar, 0.04f), 1),
        };
        Parts.Draw(model, "Window Model", parts, Palette.Solid("Window Frame", Palette.Frame), Palette.Clear("Window Glass", Palette.Glass));

        // Just inside the room. For a window 2 high, splinters start 0.6 above this point and dust
        // 0.6 below.
        var strike = new Vector3(0f, middle, 0.1f);
        return model.AddComponent<WindowParticle>(w =>
        {
            w._particleList.Add(Burst.Create(model, "Shards", strike, BurstLook.Shards));
            w._particleList.Add(Burst.Create(model, "Splinters", strike + new Vector3(0f, height * 0.3f, 0f), BurstLook.Splinters));
            w._particleList.Add(Burst.Create(model, "Dust", strike + new Vector3(0f, -height * 0.3f, 0f), BurstLook.Dust));
        });
    }
}
