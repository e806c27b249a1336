using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Content.Templates.Room;

/// <summary>
/// The classroom's floor and walls: a wooden floor over the grid and in front of it, the yard around, three walls with
/// their doors and windows left open, trims along their foot and top, and the "Wall" zones outside where the zombies
/// stop to strike.
/// </summary>
public static class ClassroomShell
{
    public const float WallThickness = 0.5f;
    public const float FloorDepthInFront = 12f;
    private const float YardSize = 90f;
    private const float PlankWidth = 1f;
    private const float LawnStripeWidth = 3f;

    public static void Build(GameEngine engine, LevelDescription level, LevelGrid grid)
    {
        var area = level.PlayArea;
        var west = area.WallLine(WallSide.West);
        var east = area.WallLine(WallSide.East);
        var north = area.WallLine(WallSide.North);
        var front = area.ZBoundary.Low - area.CellSize / 2f - FloorDepthInFront;

        var yard = engine.CreateObject("Yard");
        yard.Tag = Const.TAG_GROUND;
        yard.Position = new Vector3((west + east) / 2f, -0.55f, north);
        Parts.Draw(yard, "Yard", YardParts(), Palette.Solid("Grass", Palette.Grass), Palette.Solid("Grass Stripe", Palette.GrassStripe));
        Parts.Volume(yard, Vector3.Zero, new Vector3(YardSize, 1f, YardSize), trigger: false);

        var floor = engine.CreateObject("Floor");
        floor.Tag = Const.TAG_GROUND;
        floor.Position = new Vector3((west + east) / 2f, -0.25f, (north + front) / 2f);
        var size = new Vector3(east - west + 2f * WallThickness, 0.5f, north - front);
        Parts.Draw(floor, "Floor", FloorParts(size), Palette.Solid("Floor", Palette.Of(level.Room.FloorColor)), Palette.Solid("Floor Seam", Palette.FloorSeam));
        Parts.Volume(floor, Vector3.Zero, size, trigger: false);

        var wallMaterials = new[] { Palette.Solid("Wall", Palette.Of(level.Room.WallColor)), Palette.Solid("Skirting", Palette.Skirting), Palette.Solid("Wall Top", Palette.WallTop) };
        foreach (var side in Enum.GetValues<WallSide>())
        {
            var frame = WallFrame.Of(area, side);
            var gaps = level.Targets.Where(t => t.Wall == side).Select(t => (Span: area.GapSpan(side, t.Area), Bottom: grid.LevelBottom(t.Area.Bottom), Top: grid.LevelBottom(t.Area.Top))).ToList();
            var span = area.WallSpan(side);
            // The far wall runs over the side walls' ends, so that the corners are closed; the side walls run on along
            // the floor in front of the grid, so that the yard does not show beside the people standing there.
            var drawn = side == WallSide.North ? new Interval(span.Low - WallThickness, span.High + WallThickness) : span with { Low = front };
            Wall(engine, frame, drawn, gaps, level.Room.Height, wallMaterials);
            Zone(engine, frame, span);
        }
    }

    /// <summary>A mown lawn: the yard's slab with darker stripes running toward the far wall, so that no part of the view is one flat colour.</summary>
    private static List<MeshPart> YardParts()
    {
        var parts = new List<MeshPart> { Parts.Box(Vector3.Zero, new Vector3(YardSize, 1f, YardSize)) };
        for (var x = -YardSize / 2f + LawnStripeWidth / 2f; x < YardSize / 2f; x += 2f * LawnStripeWidth)
        {
            parts.Add(Parts.Box(new Vector3(x, 0.5f + 0.004f, 0f), new Vector3(LawnStripeWidth, 0.01f, YardSize), 1));
        }
        return parts;
    }

    /// <summary>The floor slab with darker seams between its planks, which run toward the far wall.</summary>
    private static List<MeshPart> FloorParts(Vector3 size)
    {
        var parts = new List<MeshPart> { Parts.Box(Vector3.Zero, size) };
        for (var x = -size.X / 2f + PlankWidth; x < size.X / 2f; x += PlankWidth)
        {
            parts.Add(Parts.Box(new Vector3(x, size.Y / 2f + 0.004f, 0f), new Vector3(0.05f, 0.01f, size.Z), 1));
        }
        return parts;
    }

    private static void Wall(GameEngine engine, WallFrame frame, Interval span, List<(Interval Span, float Bottom, float Top)> gaps, float height, Material[] materials)
    {
        var cuts = gaps.SelectMany(g => new[] { g.Span.Low, g.Span.High }).Append(span.Low).Append(span.High).Distinct().Order().ToList();
        var parts = new List<MeshPart>();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var (from, to) = (cuts[i], cuts[i + 1]);
            var gap = gaps.FindIndex(g => g.Span.Low <= from && g.Span.High >= to);
            if (gap < 0)
            {
                Piece(parts, frame, from, to, 0f, height);
                continue;
            }
            Piece(parts, frame, from, to, 0f, gaps[gap].Bottom);
            Piece(parts, frame, from, to, gaps[gap].Top, height);
        }
        var wall = engine.CreateObject($"Wall {frame.Side}");
        Parts.Draw(wall, $"Wall {frame.Side}", parts, materials);
    }

    /// <summary>One solid stretch of wall, with its skirting where it meets the floor and a cap along its top.</summary>
    private static void Piece(List<MeshPart> parts, WallFrame frame, float from, float to, float bottom, float top)
    {
        if (top - bottom <= 0.01f) return;
        var along = (from + to) / 2f;
        var length = to - from;
        parts.Add(Parts.Box(frame.Point(along, (bottom + top) / 2f, WallThickness / 2f), frame.Size(length, top - bottom, WallThickness)));
        if (bottom <= 0f) parts.Add(Parts.Box(frame.Point(along, 0.2f, -0.03f), frame.Size(length, 0.4f, 0.06f), 1));
        parts.Add(Parts.Box(frame.Point(along, top - 0.1f, WallThickness / 2f), frame.Size(length, 0.2f, WallThickness + 0.1f), 2));
    }

    /// <summary>The strip outside the wall where an arriving zombie stops and strikes.</summary>
    private static void Zone(GameEngine engine, WallFrame frame, Interval span)
    {
        var zone = engine.CreateObject($"Wall Zone {frame.Side}");
        zone.Tag = Const.TAG_WALL;
        zone.Position = frame.Point((span.Low + span.High) / 2f, 1.5f, WallThickness + 0.9f);
        Parts.Volume(zone, Vector3.Zero, frame.Size(span.High - span.Low, 3f, 1f), trigger: true);
    }
}
