using System.Globalization;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Layout;
using Holdout.Content.Levels;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Content.Autoplay;

/// <summary>
/// Where a player finds things on the screen: the game is run to its main menu, where the Play button's middle is
/// taken, then Play is pressed and the game run until the tray has filled and the camera stands at the placing view.
/// Points are in window pixels from the top left, as a desktop's pointer gives them. One line each:
/// <c>play X Y</c>; <c>item ID X Y MIDDLE_X MIDDLE_Y #RRGGBB</c> for every tray item, left to right (its first cell, the middle
/// between its first and last cells, and its colour); <c>cell COLUMN ROW X Y</c> for the floor centre of every grid cell; and
/// <c>opening TARGET INDEX COLUMN ROW LEVEL</c> for every opening, with the grid cell in front of it and its lowest level;
/// <c>gap TARGET X0 Y0 X1 Y1</c> for the rectangle round every target's gap in its wall; and
/// <c>control NAME X0 Y0 X1 Y1</c> for every control of the placing screen that shows (its top left and bottom right).
/// </summary>
public static class PlacingLayout
{
    public const float FrameTime = 1f / 60f;
    private const float BudgetSeconds = 30f;

    public static IReadOnlyList<string> Report(GameEngine engine, IReadOnlyList<LevelDescription> levels)
    {
        var lines = new List<string>();
        var play = Settled(engine, () => PlayButton(engine)?.Rect.ScreenBounds, "the Play button on the main menu").Center;
        lines.Add(Line("play", engine, play));

        engine.Pointers.Press(PointerFeed.MouseFinger, play);
        engine.Step(FrameTime);
        engine.Pointers.Release(PointerFeed.MouseFinger, play);
        RunUntil(engine, () => IsReadyForPlacing(engine), "the tray's fill and the placing view");

        var camera = engine.Graphics.MainCamera!;
        var tray = ObjectSelectionManager.Instance!;
        var level = levels[engine.Scenes.Active.BuildIndex - 1];
        foreach (var item in tray.Object.Children.Select(child => child.GetComponent<BaseItem>()!).OrderBy(item => CellCentre(item, 0).X))
        {
            var first = CellCentre(item, 0);
            var middle = Vector3.Lerp(first, CellCentre(item, item.grids.Count - 1), 0.5f);
            var colour = level.Items.Single(described => described.Id == item.Name).Color;
            lines.Add($"{Line($"item {item.Name}", engine, Screen(camera, first))} {Point(engine, Screen(camera, middle))} {colour}");
        }

        var grid = new LevelGrid(level.PlayArea);
        for (var row = 0; row < level.PlayArea.Rows; row++)
        {
            for (var column = 0; column < level.PlayArea.Columns; column++)
                lines.Add(Line($"cell {column} {row}", engine, Screen(camera, grid.FloorCentre(new GridCell(column, row)))));
        }
        foreach (var target in level.Targets)
        {
            for (var k = 0; k < target.Openings.Count; k++)
            {
                var opening = target.Openings[k];
                var cell = level.PlayArea.CellInFront(target.Wall, opening.At);
                lines.Add($"opening {target.Id} {k} {cell.Column} {cell.Row} {opening.Bottom}");
            }
        }
        foreach (var target in level.Targets)
        {
            var corners = LevelFraming.GapCorners(level.PlayArea, target).Select(p => Screen(camera, p)).ToList();
            lines.Add($"gap {target.Id} {Box(engine, corners.Min(p => p.X), corners.Max(p => p.Y), corners.Max(p => p.X), corners.Min(p => p.Y))}");
        }
        foreach (var control in ScreenPlaces.Placing)
        {
            if (engine.FindByName(control.Name) is not { ActiveInHierarchy: true } shown) continue;
            var bounds = shown.Rect().ScreenBounds;
            lines.Add($"control {control.Name} {Box(engine, bounds.X, bounds.Y + bounds.Height, bounds.X + bounds.Width, bounds.Y)}");
        }
        return lines;
    }

    private static Button? PlayButton(GameEngine engine) =>
        engine.FindComponents<Button_StartGame>().Select(b => b.currentButton).FirstOrDefault(b => b is { IsActiveAndEnabled: true, Interactable: true });

    /// <summary>The tray has filled and stands still, the camera has arrived at the placing view, and the level still runs.</summary>
    public static bool IsReadyForPlacing(GameEngine engine) =>
        ObjectSelectionManager.Instance is { availableForInteracting: true } tray
        && !GameManager.SimulationStarted
        && engine.FindComponent<CameraRigBlender>() is not { IsBlending: true }
        && !engine.Tweens.IsTweening(tray.Object)
        && tray.Object.Children.All(child => !engine.Tweens.IsTweening(child));

    /// <summary>Steps until the rectangle is there and has stood still for a while, as screens slide and fade in.</summary>
    private static ScreenRect Settled(GameEngine engine, Func<ScreenRect?> rect, string what)
    {
        ScreenRect? last = null;
        var still = 0f;
        RunUntil(engine, () =>
        {
            var now = rect();
            still = now is not null && now == last ? still + FrameTime : 0f;
            last = now;
            return still >= InterfacePresses.SettleSeconds;
        }, what);
        return last!.Value;
    }

    private static void RunUntil(GameEngine engine, Func<bool> condition, string what)
    {
        for (var t = 0f; !condition(); t += FrameTime)
        {
            if (t > BudgetSeconds) throw new InvalidOperationException($"[PlacingLayout] {what} did not come within {BudgetSeconds} s of game time");
            engine.Step(FrameTime);
        }
    }

    private static Vector3 CellCentre(BaseItem item, int index)
    {
        var cell = item.grids[index];
        return cell.Object.TransformPoint(cell.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero);
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static string Line(string what, GameEngine engine, Vector2 screen) => $"{what} {Point(engine, screen)}";

    /// <summary>A rectangle from its top-left to its bottom-right corner, given in screen pixels from the bottom left.</summary>
    private static string Box(GameEngine engine, float left, float top, float right, float bottom) =>
        $"{Point(engine, new Vector2(left, top))} {Point(engine, new Vector2(right, bottom))}";

    /// <summary>Whole window pixels from the top left.</summary>
    private static string Point(GameEngine engine, Vector2 screen) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(screen.X)} {MathF.Round(engine.Screen.Height - screen.Y)}");
}
