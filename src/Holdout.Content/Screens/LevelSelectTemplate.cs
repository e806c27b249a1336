/*
 * Builds the level select's objects under a given root and wires them to the components that run
 * it. Build counts the levels and fills the card with the grid, the rules and the bottom row. Grid
 * derives one tile size from that count, calls Tile for each level and hands the pieces to
 * Container_LevelSelect, together with the colours for each state. Tiles start in the calm style
 * with an empty best, so nothing here reads a player's progress.
 */
using Holdout.Content.MyLevels;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>
/// The level select over the main menu: a card with a tile for every level of the set, five to a row, each coloured by
/// its medal and showing its best; the medals' rule and the lock rule under the grid, then My levels and Back. The tiles shrink to
/// keep a large set on the card.
/// </summary>
public static class LevelSelectTemplate
{
    public const int Columns = 5;
    public const string LockRule = "Win a level to open the next. A tile's colour is its medal, its small number your best.";

    private const float TileGap = 8f;
    private const float LargestTile = 64f;
    /// <summary>
    /// Room for six full rows: 6 * 64 + 5 * 8 = 424. Up to 30 levels keep the largest tile; more
    /// rows share the same height.
    /// </summary>
    private const float GridHeight = 6f * LargestTile + 5f * TileGap;

    private static readonly Color Locked = Color.FromBytes(196, 202, 212);
    private static readonly Color Open = Color.FromBytes(86, 148, 240);
    private static readonly Color Bronze = Color.FromBytes(205, 127, 50);
    private static readonly Color Silver = Color.FromBytes(168, 176, 188);
    private static readonly Color Gold = Color.FromBytes(240, 190, 40);

    public static void Build(SceneObject root)
    {
        ScreenRoot.Create<LevelSelectScreen>(root);
        var card = Cards.Card(root, "Levels", InterfacePalette.Ink);
        // One scene is not counted as a level, so 31 scenes give tiles 1 to 30.
        var levels = root.Engine.Scenes.SceneCount - 1;
        card.Add(Grid(card.Object, levels));
        // The lock rule and the medals' rule in one block, which wraps as its words need.
        var rule = Elements.Node(card.Object, "Text_Rules");
        rule.Rect().SizeDelta = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, 5f * 1.3f * InterfaceMetrics.SmallFont);
        Elements.Label(rule, "Label", $"{LockRule} {MedalRule.Text}", InterfaceMetrics.SmallFont, InterfacePalette.Ink);
        card.Add(rule);
        card.Add(Leaving(card.Object));
    }

    /// <summary>My levels (also Tab, the pad's right shoulder) beside Back, across the foot of the card.</summary>
    private static SceneObject Leaving(SceneObject card)
    {
        var row = Elements.Node(card, "Leaving");
        // Two halves and the gap between them fill the card's inside width exactly.
        var half = new Vector2((InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding - InterfaceMetrics.Gap) / 2f, InterfaceMetrics.Button.Y);
        row.Rect().SizeDelta = new Vector2(2f * half.X + InterfaceMetrics.Gap, half.Y);
        var mine = Buttons.Labelled<MyLevelsButton>(row, nameof(MyLevelsButton), MyLevelsTemplate.Title, InterfacePalette.Calm, half, InterfaceMetrics.BadgeFont);
        mine.Rect().Pin(RectLayout.Left, Vector2.Zero, half);
        Buttons.Shortcut(mine, new KeyPress(Key.Tab));
        var back = Buttons.Back(row);
        back.Rect().Pin(RectLayout.Right, Vector2.Zero, half);
        return row;
    }

    private static SceneObject Grid(SceneObject card, int levels)
    {
        // Rounds up, so 31 levels take 7 rows; at least one row keeps the division below from
        // meeting zero when there are no levels.
        var rows = Math.Max(1, (levels + Columns - 1) / Columns);
        // The gaps come off before the height is shared: 40 levels make 8 rows of (424 - 56) / 8 =
        // 46, while 10 levels stay at 64.
        var tile = Math.Min(LargestTile, (GridHeight - (rows - 1) * TileGap) / rows);
        var width = Columns * tile + (Columns - 1) * TileGap;
        var grid = Elements.Node(card, "Container_LevelGrid");
        grid.Rect().SizeDelta = new Vector2(width, rows * tile + (rows - 1) * TileGap);
        // Made before the tiles so that it stands behind them, and one gap larger than a tile, so
        // half a gap shows on each side.
        var glow = Elements.Shape(grid, "Image_Selection", InterfacePalette.Alarm, ImageShape.RoundedRectangle, InterfaceMetrics.ButtonCorner / 2f);
        glow.Rect.Pin(RectLayout.TopLeft, Vector2.Zero, new Vector2(tile + TileGap, tile + TileGap));
        glow.Rect.Pivot = new Vector2(0.5f, 0.5f);
        grid.AddComponent<Container_LevelSelect>(select =>
        {
            select.columns = Columns;
            select.selection = glow.Object;
            (select.lockedColor, select.openColor, select.bronzeColor, select.silverColor, select.goldColor) = (Locked, Open, Bronze, Silver, Gold);
            for (var level = 1; level <= levels; level++)
            {
                var (button, face, best) = Tile(grid, level, tile);
                // Levels count from 1 but cells from 0: level 7 lands in column 1, row 1.
                var (column, row) = ((level - 1) % Columns, (level - 1) / Columns);
                var rect = button.Rect().Pin(RectLayout.TopLeft, new Vector2(column * (tile + TileGap), -row * (tile + TileGap)), new Vector2(tile));
                // The pivot moves to the centre, and the half-tile shift keeps the tile in its
                // cell. Tiles and glow now share anchor and pivot, so equal positions centre one
                // on the other.
                rect.Pivot = new Vector2(0.5f, 0.5f);
                rect.AnchoredPosition += new Vector2(tile / 2f, -tile / 2f);
                button.GetComponent<Button_ChooseLevel>()!.level = level;
                // The three lists grow together, so index level - 1 means the same tile in each.
                select.tiles.Add(button.GetComponent<Button>()!);
                select.faces.Add(face);
                select.bests.Add(best);
            }
            glow.Rect.AnchoredPosition = Vector2.Zero;
        });
        return grid;
    }

    private static (SceneObject Button, Image Face, TextLabel Best) Tile(SceneObject grid, int level, float size)
    {
        var button = Buttons.Labelled<Button_ChooseLevel>(grid, $"Button_Level{level}", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            InterfacePalette.Calm, new Vector2(size), Math.Max(InterfaceMetrics.SmallFont, size * 0.42f));
        // "Face" and "Label" are the names Buttons gives these objects; renaming them there breaks
        // these lookups.
        var face = button.Find("Face")!;
        var number = face.Find("Label")!.Rect();
        // The number keeps the upper part of the face and the best takes the lower, overlapping by
        // a twentieth of its height.
        number.AnchorMin = new Vector2(0f, 0.4f);
        var best = Elements.Label(face, "Text_Best", "", InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        best.Rect.AnchorMax = new Vector2(1f, 0.45f);
        return (button, face.GetComponent<Image>()!, best);
    }
}
