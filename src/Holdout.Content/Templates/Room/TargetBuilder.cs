using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.Room;

/// <summary>
/// A door or window of the level: a "Target" facing into the room from its wall, its zone over the cells in front of
/// the gap (what item shapes find), one opening per area that must be covered, glowing until covered, and the model
/// that shakes and sprays when the zombies hit it.
/// </summary>
public static class TargetBuilder
{
    /// <summary>How much the zone and the openings stay inside their cells, so that a neighbouring item never counts.</summary>
    private const float Inset = 0.2f;

    public static BaseTarget Build(GameEngine engine, Target description, LevelGrid grid)
    {
        var area = grid.Area;
        var frame = WallFrame.Of(area, description.Wall);
        var span = area.GapSpan(description.Wall, description.Area);
        var bottom = grid.LevelBottom(description.Area.Bottom);
        var top = grid.LevelBottom(description.Area.Top);
        var inFront = -area.CellSize / 2f;

        var root = engine.CreateObject(description.Id);
        root.Tag = Const.TAG_TARGET;
        root.Position = frame.Point((span.Low + span.High) / 2f, 0f, 0f);
        root.Rotation = frame.FacingRoom;

        var zone = engine.CreateObject("Zone", root);
        zone.Tag = Const.TAG_CUBE;
        zone.Position = frame.Point((span.Low + span.High) / 2f, (bottom + top) / 2f, inFront);
        Parts.Volume(zone, Vector3.Zero, new Vector3(span.High - span.Low - Inset, top - bottom - Inset, area.CellSize - 2f * Inset), trigger: true);
        zone.AddComponent<TargetChecker>();

        var openings = description.Openings.Select((opening, i) => Opening(root, frame, grid, description.Wall, opening, i, inFront)).ToList<BaseOpening>();
        var model = description.Kind == TargetKind.Door
            ? DoorModel.Create(root, span.High - span.Low, top - bottom)
            : WindowModel.Create(root, span.High - span.Low, bottom, top);

        void Configure(BaseTarget target)
        {
            target._openings = openings;
            target._model = model;
        }
        return description.Kind == TargetKind.Door ? root.AddComponent<Door>(Configure) : root.AddComponent<Window>(Configure);
    }

    /// <summary>The volume an item's shape must enter, with a marker that glows there until something covers it.</summary>
    private static SquareOpening Opening(SceneObject target, WallFrame frame, LevelGrid grid, WallSide side, WallArea opening, int index, float inFront)
    {
        var area = grid.Area;
        var span = area.GapSpan(side, opening);
        var bottom = grid.LevelBottom(opening.Bottom);
        var top = grid.LevelBottom(opening.Top);
        var obj = target.Engine.CreateObject($"Opening{index}", target);
        obj.Position = frame.Point((span.Low + span.High) / 2f, (bottom + top) / 2f, inFront);
        var size = new Vector3(span.High - span.Low - 2f * Inset, top - bottom - 2f * Inset, area.CellSize - 2f * Inset);
        Parts.Volume(obj, Vector3.Zero, size, trigger: true);
        // Each opening fades its own marker, so each has its own material; it shows once the tray has filled.
        Parts.Draw(obj, "Opening Marker", [Parts.Box(Vector3.Zero, size - new Vector3(0.1f))], Palette.Clear($"Opening Glow {index}", Palette.OpeningGlow));
        // Drawn only round an opening left open at a loss.
        obj.AddComponent<Outline>(outline =>
        {
            outline.FillMaterial.SetColor(Outline.ColorProperty, Palette.LeftOpenEdge);
            outline.Enabled = false;
        });
        return obj.AddComponent<SquareOpening>();
    }
}
