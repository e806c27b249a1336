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

    private static ShapedPin Same(string name, ControlPin pin) => new(name, pin, pin);
}
