using Holdout.Content.LevelDescriptions;
using Holdout.Engine;

namespace Holdout.Content.Templates.Room;

/// <summary>A crack on the inside of a wall: jagged dark lines that start as a speck and grow open when the zombies crack it.</summary>
public static class WallCrackBuilder
{
    private const float Speck = 0.02f;

    public static Game.Level.WallCrack Build(GameEngine engine, LevelDescriptions.WallCrack crack, PlayArea area, int index)
    {
        var frame = WallFrame.Of(area, crack.Wall);
        var root = engine.CreateObject($"Wall Crack {index}");
        root.Position = frame.Point(crack.Along, crack.Up, -0.02f);
        root.Rotation = frame.FacingRoom;
        var mask = Parts.Model(root, "Crack", Lines(), Palette.Solid("Crack", Palette.Crack));
        mask.LocalScale = new Vector3(Speck);
        return root.AddComponent<Game.Level.WallCrack>(c =>
        {
            c.maskObj = mask;
            c.scale = crack.Scale;
        });
    }

    /// <summary>A zigzag from the middle out, in the wall's plane (x along it, y up), with two short branches.</summary>
    private static List<MeshPart> Lines()
    {
        var lines = new (Vector2 From, Vector2 To)[]
        {
            (new(0f, 0f), new(0.35f, 0.25f)), (new(0.35f, 0.25f), new(0.5f, 0.7f)), (new(0f, 0f), new(-0.3f, -0.2f)),
            (new(-0.3f, -0.2f), new(-0.4f, -0.65f)), (new(0.35f, 0.25f), new(0.75f, 0.2f)), (new(-0.3f, -0.2f), new(-0.7f, -0.05f)),
        };
        return lines.Select(line =>
        {
            var direction = line.To - line.From;
            var centre = (line.From + line.To) / 2f;
            var angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
            return Parts.Tilted(Parts.Box(new Vector3(centre, 0f), new Vector3(direction.Length(), 0.07f, 0.03f)), new Vector3(0f, 0f, angle));
        }).ToList();
    }
}
