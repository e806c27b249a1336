using Holdout.Content.Editor;
using Holdout.Content.Levels;
using Holdout.Content.Screens;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Layout;

/// <summary>
/// Where the controls of the play screens stand in each window shape, in one table, so that the screens pin them
/// there and the level's views keep the room clear of them. In a tall window the level display and the timer stand
/// at the top centre between Undo and Restart on the left and the settings button on the right, all in the band the
/// level display needs anyway, and the tray takes the bottom; in a wide one the level display and the timer stand at
/// the top of the tray's shelf down the left side, and the settings button with Undo and Restart under it keeps the
/// top-right corner.
/// A control that joins the game screen gets an entry here and is pinned with <see cref="ShapedPins"/>; listing it
/// in <see cref="Placing"/> is what keeps the room out from under it.
/// </summary>
public static class ScreenPlaces
{
    /// <summary>The width of the tray's shelf down the left side of a wide window, in canvas units.</summary>
    public const float ShelfWidth = 300f;

    /// <summary>The share of a tall window's height the tray's strip takes at the bottom.</summary>
    public const float BottomStripShare = 0.3f;

    private static float Margin => InterfaceMetrics.Margin;

    public static readonly ShapedPin LevelBadge = new(nameof(Container_LevelInfo),
        new(RectLayout.Top, new(0f, -Margin - 6f), InterfaceMetrics.LevelBadge),
        new(RectLayout.TopLeft, new(ShelfWidth / 2f - InterfaceMetrics.LevelBadge.X / 2f, -Margin - 6f), InterfaceMetrics.LevelBadge));

    public static readonly ShapedPin Countdown = new(nameof(Container_LevelCountdown),
        new(RectLayout.Top, new(0f, -CountdownDisplay.Top), CountdownDisplay.Size),
        new(RectLayout.TopLeft, new(ShelfWidth / 2f - CountdownDisplay.Size.X / 2f, -CountdownDisplay.Top), CountdownDisplay.Size));

    public static readonly ShapedPin Settings = Same(nameof(Button_Settings), new(RectLayout.TopRight, new(-Margin), new(InterfaceMetrics.IconButton)));

    private static float UndoTop => -2f * Margin - InterfaceMetrics.IconButton;

    private static float RestartTop => UndoTop - InterfaceMetrics.SmallButton.Y - InterfaceMetrics.Gap;

    /// <summary>A tall window's take-back buttons, a little narrower so that they keep clear of the level display beside them.</summary>
    private static readonly Vector2 TallSmallButton = InterfaceMetrics.SmallButton with { X = 112f };

    private const float TallButtonsLeft = 14f;

    public static readonly ShapedPin Undo = new(nameof(Button_Undo),
        new(RectLayout.TopLeft, new(TallButtonsLeft, -Margin), TallSmallButton),
        new(RectLayout.TopRight, new(-Margin, UndoTop), InterfaceMetrics.SmallButton));

    public static readonly ShapedPin Restart = new("Button_Restart",
        new(RectLayout.TopLeft, new(TallButtonsLeft, -Margin - TallSmallButton.Y - InterfaceMetrics.Gap), TallSmallButton),
        new(RectLayout.TopRight, new(-Margin, RestartTop), InterfaceMetrics.SmallButton));

    /// <summary>
    /// The hint button: in the bottom right corner of a tall window's tray strip, which the room is never framed under
    /// (the top band holds nothing more without pushing the room down), under Restart in the column of a wide one.
    /// </summary>
    public static readonly ShapedPin Hint = new(nameof(Button_Hint),
        new(new(1f, 0f), new(-Margin, Margin), TallSmallButton),
        new(RectLayout.TopRight, new(-Margin, RestartTop - InterfaceMetrics.SmallButton.Y - InterfaceMetrics.Gap), InterfaceMetrics.SmallButton));

    /// <summary>Every control of the placing screen the room keeps clear of.</summary>
    public static readonly IReadOnlyList<ShapedPin> Placing = [LevelBadge, Countdown, Settings, Undo, Restart, Hint];

    /// <summary>"Paused" under the level timer: at the top centre of a tall window, on the shelf of a wide one.</summary>
    public static readonly ShapedPin Paused = new(nameof(Container_Paused),
        new(RectLayout.Top, new(0f, -(CountdownDisplay.Top + CountdownDisplay.Size.Y + 8f)), PausedDisplay.Size),
        new(RectLayout.TopLeft, new(ShelfWidth / 2f - PausedDisplay.Size.X / 2f, -(CountdownDisplay.Top + CountdownDisplay.Size.Y + 8f)), PausedDisplay.Size));

    /// <summary>The size of the dead-end message: three lines of small text.</summary>
    private static readonly Vector2 DeadEndSize = new(ShelfWidth - 2f * InterfaceMetrics.Margin, 3.6f * InterfaceMetrics.SmallFont);

    /// <summary>
    /// The dead-end message, over the tray's part of the screen, which the room is never framed under: at the top of a
    /// tall window's strip, under the timer on a wide one's shelf. The items it covers can no longer win anyway.
    /// </summary>
    public static readonly ShapedPin DeadEnd = new("Text_DeadEnd",
        new(new(0.5f, BottomStripShare), new(0f, -(1f - BottomStripShare) * DeadEndSize.Y - InterfaceMetrics.Gap), DeadEndSize with { X = InterfaceMetrics.CardWidth }),
        new(RectLayout.TopLeft, new(InterfaceMetrics.Margin, -ShelfTop), DeadEndSize));

    /// <summary>A glow round <paramref name="button"/>, <paramref name="rim"/> units wider on every side and as deep again below.</summary>
    public static ShapedPin GlowOf(ShapedPin button, string name, float rim) => new(name, GlowOf(button.Portrait, rim), GlowOf(button.Landscape, rim));

    private static ControlPin GlowOf(ControlPin button, float rim)
    {
        var size = button.Size + new Vector2(2f * rim, 2f * rim + InterfaceMetrics.ButtonDepth);
        // The same corner point of the window, moved so that the glow's lower left corner stands a rim (and the depth) beyond the button's.
        var offset = button.Offset + button.Anchor * (size - button.Size) - new Vector2(rim, rim + InterfaceMetrics.ButtonDepth);
        return new ControlPin(button.Anchor, offset, size);
    }

    /// <summary>The width of the main menu's column down the left side of a wide window, which holds the title and the start prompt.</summary>
    public const float StartColumnWidth = InterfaceMetrics.CardWidth + 2f * InterfaceMetrics.Margin;

    /// <summary>The main menu's start prompt (the Play button under its hint), at the bottom centre or at the foot of the column.</summary>
    public static readonly ShapedPin StartPrompt = new(nameof(MainMenuScreen.Container_StartGame),
        new(RectLayout.Bottom, new(0f, 40f), new(InterfaceMetrics.CardWidth, 200f)),
        new(Vector2.Zero, new(Margin, 40f), new(InterfaceMetrics.CardWidth, 200f)));

    /// <summary>The main menu's way into the level editor, just over the start prompt in either shape.</summary>
    public static readonly ShapedPin MakeLevel = new(nameof(MakeLevelButton),
        new(RectLayout.Bottom, new(0f, OverStartPrompt), MainMenuTemplate.MakeLevelButton),
        new(Vector2.Zero, new(Margin + (InterfaceMetrics.CardWidth - MainMenuTemplate.MakeLevelButton.X) / 2f, OverStartPrompt), MainMenuTemplate.MakeLevelButton));

    /// <summary>Just over the start prompt's top, which stands as high in either shape.</summary>
    private static float OverStartPrompt => StartPrompt.Portrait.Offset.Y + StartPrompt.Portrait.Size.Y + InterfaceMetrics.Gap;

    /// <summary>A line of the game's title over the start view, <paramref name="fromTop"/> units from the top to its middle, moved by <paramref name="shift"/> for its shade.</summary>
    public static ShapedPin CaptionLine(string name, float fromTop, float height, Vector2 shift) =>
        CaptionBox(name, fromTop, new Vector2(InterfaceMetrics.ReferenceResolution.X - 20f, height), shift);

    /// <summary>A box of the caption whose middle stands <paramref name="fromTop"/> under the top, placed as the caption's lines are.</summary>
    public static ShapedPin CaptionBox(string name, float fromTop, Vector2 size, Vector2 shift)
    {
        var top = -fromTop + size.Y / 2f + shift.Y;
        return new(name,
            new(RectLayout.Top, new(shift.X, top), size),
            new(RectLayout.TopLeft, new((StartColumnWidth - size.X) / 2f + shift.X, top), size));
    }

    /// <summary>Every part of the main menu a wide window's start view keeps the room clear of.</summary>
    public static IReadOnlyList<ShapedPin> StartMenu => [LevelBadge, Settings, StartPrompt, MakeLevel, .. StartCaption.Lines.Select(line => line.Pin), StartCaption.IdeaPin];

    /// <summary>The top of the tray's shelf down the left side: under the level display and the timer.</summary>
    public static float ShelfTop => CountdownDisplay.Top + CountdownDisplay.Size.Y + InterfaceMetrics.Gap;

    /// <summary>The tray's part of the screen, in pixels: the strip along the bottom or the shelf down the left side.</summary>
    public static ScreenRect Tray(ScreenInfo screen) =>
        WindowShapes.Of(screen) == WindowShape.Landscape
            ? new ScreenRect(0f, 0f, ShelfWidth * InterfaceScale.Of(screen), screen.Height)
            : new ScreenRect(0f, 0f, screen.Width, BottomStripShare * screen.Height);

    /// <summary>The level editor's tools: as many slots as the fullest page of tools has.</summary>
    public const int EditorSlots = 14;

    public const int EditorTabs = 4;

    public const int EditorActions = 7;

    /// <summary>The editor's font: the game's smallest, which its rows of buttons and lines are sized for.</summary>
    public const float EditorFont = InterfaceMetrics.SmallFont;

    public const int VerdictLines = 2;

    public const int ChoicesLines = 3;

    /// <summary>A refusal at a limit, which says why the limit is there, takes four lines.</summary>
    public const int StatusLines = 4;

    private const float EditorGap = 6f;
    private const float EditorRowHeight = 46f;
    private const float EditorRow = EditorRowHeight + EditorGap;
    private const float EditorLineHeight = 1.3f * EditorFont;

    /// <summary>
    /// A tall window puts the verdict, the actions and the status over the room and the tabs, the page's tools and the
    /// choices in a band under it, four across the narrowest tall canvas (480 units): each part under half the
    /// window's height, as a fitted view needs.
    /// </summary>
    private const float TallInset = 12f;
    private const float TallWidth = 456f;
    private const int TallColumns = 4;

    /// <summary>A wide window puts the verdict, the tabs, the page's tools, the choices and the status in a column down the left and the actions in one down the right.</summary>
    private const float WideColumnWidth = 400f;
    private const int WideColumns = 2;
    private const float WideActionWidth = 170f;

    public static readonly ShapedPin EditorVerdict = new("Verdict",
        TallTop(0f, LinesHeight(VerdictLines)),
        WideLeft(0f, LinesHeight(VerdictLines)));

    /// <summary>Undo, Redo, Test it, Save in a row and the codes and Back in another under a tall window's verdict; a column in a wide one's top right.</summary>
    public static ShapedPin EditorAction(int index)
    {
        var (row, column, across) = index < TallColumns ? (0, index, TallColumns) : (1, index - TallColumns, EditorActions - TallColumns);
        var tall = TallCell(RectLayout.Top, -(TallInset + LinesHeight(VerdictLines) + EditorGap + row * EditorRow), column, across);
        var wide = new ControlPin(RectLayout.TopRight, new(-Margin, -Margin - index * EditorRow), new(WideActionWidth, EditorRowHeight));
        return new($"Action {index + 1}", tall, wide);
    }

    /// <summary>The last refusal or the outcome of a test play, a save or a paste: under a tall window's actions, at the foot of a wide one's column.</summary>
    public static readonly ShapedPin EditorStatus = new("Status",
        TallTop(LinesHeight(VerdictLines) + EditorGap + 2f * EditorRow, LinesHeight(StatusLines)),
        WideLeft(WideChoicesTop + LinesHeight(ChoicesLines) + EditorGap, LinesHeight(StatusLines)));

    /// <summary>The page tabs: a row over a tall window's tools, two rows over a wide one's.</summary>
    public static ShapedPin EditorTab(int index) => new($"Tab {index + 1}",
        TallCell(RectLayout.Bottom, TallInset + SlotRows(TallColumns) * EditorRow, index, TallColumns),
        WideCell(WideTabsTop, index));

    /// <summary>A slot of the page shown, read row by row from the top: a slot stands in the same place on every page.</summary>
    public static ShapedPin EditorSlot(int index) => new($"Slot {index + 1}",
        TallCell(RectLayout.Bottom, TallInset + (SlotRows(TallColumns) - 1 - index / TallColumns) * EditorRow, index % TallColumns, TallColumns),
        WideCell(WideSlotsTop, index));

    /// <summary>What the tools act on: over a tall window's tabs, under a wide one's tools.</summary>
    public static readonly ShapedPin EditorChoices = new("Choices",
        new(RectLayout.Bottom, new(0f, TallInset + (SlotRows(TallColumns) + 1) * EditorRow), new(TallWidth, LinesHeight(ChoicesLines))),
        WideLeft(WideChoicesTop, LinesHeight(ChoicesLines)));

    /// <summary>Every control of the editor screen, each in its place.</summary>
    public static IReadOnlyList<ShapedPin> Editor =>
    [
        EditorVerdict, EditorChoices, EditorStatus,
        .. Enumerable.Range(0, EditorTabs).Select(EditorTab),
        .. Enumerable.Range(0, EditorSlots).Select(EditorSlot),
        .. Enumerable.Range(0, EditorActions).Select(EditorAction),
    ];

    /// <summary>
    /// The parts of the screen the editor's view of the room keeps clear of, in pixels: the top and the band of a
    /// tall window, the two columns of a wide one. Whole panels rather than every button, so that the fit weighs a few.
    /// </summary>
    public static IReadOnlyList<ScreenRect> EditorPanels(ScreenInfo screen)
    {
        IReadOnlyList<ScreenRect> actions = [.. Enumerable.Range(0, EditorActions).Select(i => EditorAction(i).On(screen))];
        if (WindowShapes.Of(screen) == WindowShape.Portrait)
            return [Bounds([EditorVerdict.On(screen), EditorStatus.On(screen)]), Bounds([EditorChoices.On(screen), EditorSlot(EditorSlots - 1).On(screen)])];
        return [Bounds([EditorVerdict.On(screen), EditorStatus.On(screen)]), Bounds(actions)];
    }

    private static ScreenRect Bounds(IReadOnlyList<ScreenRect> rects)
    {
        var (left, bottom) = (rects.Min(r => r.X), rects.Min(r => r.Y));
        var (right, top) = (rects.Max(r => r.X + r.Width), rects.Max(r => r.Y + r.Height));
        return new ScreenRect(left, bottom, right - left, top - bottom);
    }

    private static int SlotRows(int columns) => (EditorSlots + columns - 1) / columns;

    private static float LinesHeight(int lines) => lines * EditorLineHeight + EditorGap;

    /// <summary>A block across a tall window, <paramref name="below"/> units under the verdict strip's top.</summary>
    private static ControlPin TallTop(float below, float height) => new(RectLayout.Top, new(0f, -TallInset - below), new(TallWidth, height));

    /// <summary>Cell <paramref name="column"/> of <paramref name="across"/> in a row across a tall window, its edge <paramref name="y"/> from the top or the foot.</summary>
    private static ControlPin TallCell(Vector2 anchor, float y, int column, int across)
    {
        var width = (TallWidth - (across - 1) * EditorGap) / across;
        var x = -TallWidth / 2f + width / 2f + column * (width + EditorGap);
        return new ControlPin(anchor, new(x, y), new(width, EditorRowHeight));
    }

    // A wide window's left column, counted down from its top: the verdict, the tabs, the slots, the choices and the status.
    private static float WideTabsTop => LinesHeight(VerdictLines) + EditorGap;
    private static float WideSlotsTop => WideTabsTop + EditorTabs / WideColumns * EditorRow + EditorGap;
    private static float WideChoicesTop => WideSlotsTop + SlotRows(WideColumns) * EditorRow + EditorGap;

    /// <summary>A block across the wide window's left column, <paramref name="below"/> units under its top.</summary>
    private static ControlPin WideLeft(float below, float height) => new(RectLayout.TopLeft, new(Margin, -Margin - below), new(WideColumnWidth, height));

    private static ControlPin WideCell(float below, int index)
    {
        var width = (WideColumnWidth - (WideColumns - 1) * EditorGap) / WideColumns;
        var (row, column) = (index / WideColumns, index % WideColumns);
        return new ControlPin(RectLayout.TopLeft, new(Margin + column * (width + EditorGap), -Margin - below - row * EditorRow), new(width, EditorRowHeight));
    }

    private static ShapedPin Same(string name, ControlPin pin) => new(name, pin, pin);
}
