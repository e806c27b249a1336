using Holdout.Content.Layout;
using Holdout.Content.Templates;
using Holdout.Content.Templates.Furniture;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// What the tray's furniture stands on, hanging from the placing rig: in a tall window a wooden shelf right under the
/// row and a calm panel behind it across the whole width of the view; in a wide one a calm panel down the left side
/// behind the row's column. Either way the tray reads as a part of its own in front of the room instead of furniture
/// standing about on the floor or the grass. It shows only while the player places furniture.
/// </summary>
public static class TrayShelf
{
    public const string Name = "Tray Shelf";

    /// <summary>How many item levels the panel reaches above the shelf: the tallest tray item and a little air.</summary>
    public const float PanelLevels = 2.4f;

    public static SceneObject Build(GameEngine engine, SceneObject playRig, RigView view, TrayLayout layout)
    {
        var shelf = engine.CreateObject(Name, playRig);
        shelf.AddComponent<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Shape(view, layout, engine.Screen);
            renderer.Materials.AddRange([Palette.Solid("Shelf", Palette.Shelf), Palette.Solid("Shelf Edge", Palette.Skirting), Palette.Solid("Tray Panel", Palette.TrayPanel)]);
        });
        shelf.AddComponent<ShownWhilePlacing>();
        return shelf;
    }

    /// <summary>The shelf's parts in the placing rig's own axes: a board under a bottom row, a panel down the side for a side one.</summary>
    public static Mesh Shape(RigView view, TrayLayout layout, ScreenInfo screen) =>
        WindowShapes.Of(screen) == WindowShape.Landscape ? SideShape(view, layout, screen) : BottomShape(view, layout, screen);

    /// <summary>The board, its front edge, the panel and the panel's top edge.</summary>
    private static Mesh BottomShape(RigView view, TrayLayout layout, ScreenInfo screen)
    {
        var level = FurnitureFrame.Cell * ObjectSelectionManager.TrayScale.Y * layout.Scale;
        var top = layout.ParentPosition.Y - level;
        var width = view.WidthAt(TrayLayout.Depth) * 1.2f;
        var board = new Vector3(width, 0.18f * level, 1.3f * level);
        var panelDepth = TrayLayout.Depth + 0.9f * level;
        // The panel runs from below the window's bottom edge to a little over the tallest item, at its own depth.
        var bottom = view.LocalPointAt(Vector2.Zero, panelDepth).Y - level;
        // In a short window the panel stops under the people, who stand over the tray's strip.
        var highest = view.LocalPointAt(new Vector2(0f, ScreenPlaces.BottomStripShare * screen.Height - 4f), panelDepth).Y;
        var panelTop = MathF.Min((top + PanelLevels * level) * panelDepth / TrayLayout.Depth, highest);
        var panelWidth = view.WidthAt(panelDepth) * 1.2f;
        return new Mesh(Name,
        [
            Parts.Box(new Vector3(0f, top - board.Y / 2f, TrayLayout.Depth), board),
            Parts.Box(new Vector3(0f, top - board.Y * 1.5f, TrayLayout.Depth - board.Z / 2f), new Vector3(width, board.Y * 2f, 0.06f * level), 1),
            Parts.Box(new Vector3(0f, (bottom + panelTop) / 2f, panelDepth), new Vector3(panelWidth, panelTop - bottom, 0.05f * level), 2),
            Parts.Box(new Vector3(0f, panelTop, panelDepth - 0.03f * level), new Vector3(panelWidth, 0.1f * level, 0.05f * level), 1),
        ]);
    }

    /// <summary>The panel behind the side shelf's column, from over the window's top to under its bottom, and the edge along its inner side.</summary>
    private static Mesh SideShape(RigView view, TrayLayout layout, ScreenInfo screen)
    {
        var level = FurnitureFrame.Cell * ObjectSelectionManager.TrayScale.Y * layout.Scale;
        var panelDepth = TrayLayout.Depth + 0.9f * level;
        var shelf = ScreenPlaces.Tray(screen);
        var low = view.LocalPointAt(new Vector2(-shelf.Width, -level), panelDepth);
        var high = view.LocalPointAt(new Vector2(shelf.Width, screen.Height + level), panelDepth);
        var edge = 0.1f * level;
        var size = high - low;
        var middle = (high + low) / 2f;
        return new Mesh(Name,
        [
            Parts.Box(middle with { Z = panelDepth }, new Vector3(size.X, size.Y, 0.05f * level), 2),
            Parts.Box(new Vector3(high.X - edge / 2f, middle.Y, panelDepth - 0.03f * level), new Vector3(edge, size.Y, 0.05f * level), 1),
        ]);
    }
}
