using Holdout.Content.Templates.Effects;
using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.Room;

/// <summary>A door in the target's axes (x along the wall, z into the room): a white frame and the leaf thrown open outside; it spits splinters and dust when struck.</summary>
public static class DoorModel
{
    private const float Post = 0.22f;

    public static WindowParticle Create(SceneObject target, float width, float height)
    {
        var model = target.Engine.CreateObject("Door Model", target);
        var half = width / 2f;
        var wallMiddle = -ClassroomShell.WallThickness / 2f;
        var through = ClassroomShell.WallThickness + 0.12f;
        var parts = new List<MeshPart>
        {
            Parts.Box(new Vector3(-half + Post / 2f, height / 2f, wallMiddle), new Vector3(Post, height, through)),
            Parts.Box(new Vector3(half - Post / 2f, height / 2f, wallMiddle), new Vector3(Post, height, through)),
            Parts.Box(new Vector3(0f, height - Post / 2f, wallMiddle), new Vector3(width, Post, through)),
        };
        // The leaf, swung open against the outside of the wall, hinged on the left post.
        var leafWidth = width - 2f * Post;
        var hinge = new Vector3(-half + Post, 0f, -ClassroomShell.WallThickness - 0.05f);
        parts.Add(Parts.Box(hinge + new Vector3(-0.05f, (height - Post) / 2f, -leafWidth / 2f), new Vector3(0.1f, height - Post, leafWidth), 1));
        parts.Add(Parts.Ball(hinge + new Vector3(-0.15f, height * 0.45f, -leafWidth + 0.2f), 0.14f, 2));
        Parts.Draw(model, "Door Model", parts, Palette.Solid("Door Frame", Palette.Frame), Palette.Solid("Door Leaf", Palette.DoorWood), Palette.Solid("Door Knob", Palette.Metal));

        var strike = new Vector3(0f, height * 0.5f, 0.1f);
        return model.AddComponent<WindowParticle>(w =>
        {
            w._particleList.Add(Burst.Create(model, "Splinters", strike, BurstLook.Splinters));
            w._particleList.Add(Burst.Create(model, "Dust", strike + new Vector3(0f, -height * 0.3f, 0f), BurstLook.Dust));
        });
    }
}
