/*
 * Runs levels 1, 5 and 10 in headless sessions at five window sizes and checks the layout by
 * comparing rectangles in screen pixels. Each test gets a session resting on the main menu from
 * Level, some resize it, and then the shared assertions run. AssertLevelLaidOut checks the menu
 * first and then presses Play itself, so it needs a session whose level has not started. World
 * points are projected through the main camera before Overlap compares them with interface bounds.
 * Text is judged from the frame's draw list, after Widen has allowed for the wider real font.
 */
using System.Numerics;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Screens;
using Holdout.Playthrough.Tests.Levels;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.StartUp;

/// <summary>
/// What the player sees at every window shape the game is played at, and after the window changes shape: text that
/// stays inside the window and off other text, the header clear of the doors and windows, and the tray in view.
/// </summary>
public sealed class WindowShapeTests
{
    /// <summary>The real bold font's capitals run wider than the headless estimate; lines are judged this much wider.</summary>
    private const float FontAllowance = 1.15f;

    /// <summary>
    /// Three tall shapes and two wide ones; both data sources read this list, so a size added here
    /// reaches the level tests and the menu tests alike.
    /// </summary>
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (720, 1280), (400, 900), (900, 600), (1280, 720)];

    /// <summary>
    /// Crosses three levels with the five sizes, giving fifteen cases in the order level, width,
    /// height that the test's parameters expect.
    /// </summary>
    public static TheoryData<int, int, int> LevelsAtSizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var level in new[] { 1, 5, 10 })
            foreach (var (width, height) in Sizes)
                data.Add(level, width, height);
        return data;
    }

    public static TheoryData<int, int> AllSizes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in Sizes) data.Add(width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAtSizes))]
    public void The_main_menu_and_the_game_screen_keep_their_text_apart_and_the_header_off_the_doors_and_windows(int number, int width, int height)
    {
        AssertLevelLaidOut(Level(number, width, height), number);
    }

    /// <summary>
    /// The cases turn tall windows wide and a wide one tall. The resize comes while the main menu
    /// is still up, so both the menu and the level started afterwards are judged at the new size.
    /// </summary>
    [Theory]
    [InlineData(5, 540, 960, 1280, 720)]
    [InlineData(10, 1280, 720, 400, 900)]
    [InlineData(1, 720, 1280, 900, 600)]
    public void After_the_window_changes_shape_the_level_is_framed_again(int number, int width, int height, int newWidth, int newHeight)
    {
        var session = Level(number, width, height);
        session.Engine.Screen.Resize(newWidth, newHeight);
        // The new shape gets two frames to take effect before anything is measured.
        session.Step(2);

        AssertLevelLaidOut(session, number);
    }

    private static void AssertLevelLaidOut(GameSession session, int number)
    {
        // Read from the engine rather than passed in, so that after a resize the limits are those
        // of the new window.
        var (width, height) = (session.Engine.Screen.Width, session.Engine.Screen.Height);
        var level = ShippedLevels.Level(number);
        AssertTextFits(session, "the main menu");
        AssertPromptCoversNobody(session, number);

        session.Press("Button_StartGame");
        // Tray items are measured further down, so the run waits until the tray accepts
        // interaction, at most 10 seconds of game time, and then half a second more.
        session.RunUntil(() => ObjectSelectionManager.Instance is { availableForInteracting: true }, "the tray fill", budgetSeconds: 10f);
        session.Seconds(0.5f);
        AssertTextFits(session, "the game screen");

        var camera = session.Engine.Graphics.MainCamera!;
        var header = Header(session);
        foreach (var target in level.Targets)
        {
            var corners = LevelFraming.GapCorners(level.PlayArea, target).Select(p => camera.WorldToScreenPoint(p)).ToList();
            Assert.All(corners, p => Assert.True(p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height, $"level {number} at {width}x{height}: a corner of {target.Id} at {p} leaves the window"));
            // The projected corners need not form an upright rectangle, so the smallest upright
            // box around them stands for the opening: corners spanning x 100 to 180 and y 600 to
            // 700 give a box at (100, 600), 80 by 100.
            var gap = new ScreenRect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X) - corners.Min(p => p.X), corners.Max(p => p.Y) - corners.Min(p => p.Y));
            Assert.All(header, part => Assert.False(Overlap(gap, part), $"level {number} at {width}x{height}: the header's part at {part} covers {target.Id} at {gap}"));
        }

        // The tray's row stands in the window, off the room and on its shelf.
        var tray = ObjectSelectionManager.Instance!;
        var items = tray.Object.Children.Select(i => camera.WorldToScreenPoint(i.Position)).Select(p => new Vector2(p.X, p.Y)).ToList();
        // One item inside the window is enough here, as a row may run past its edge; the next
        // check still holds every item to the shelf.
        Assert.Contains(items, p => p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height);
        Assert.All(items, p => Assert.True(tray.shelf.IsOverShelf(p), $"level {number} at {width}x{height}: a tray item at {p} is off its shelf"));
        Assert.True(session.Engine.FindByName(Content.Levels.TrayShelf.Name)!.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Theory]
    [MemberData(nameof(AllSizes))]
    public void The_menus_over_a_level_keep_their_text_apart_and_inside_the_window(int width, int height)
    {
        foreach (var screen in new[] { ScreenIds.Settings, ScreenIds.Keys, ScreenIds.CompleteMenu, ScreenIds.FailMenu, ScreenIds.LevelSelect })
        {
            // A new session for each screen keeps one menu's state from reaching the next. The
            // stack is emptied before the push, so the main menu's text is not measured along with
            // it.
            var session = Level(1, width, height);
            session.Stack.AllScreensPop();
            session.Stack.QueuePush(screen);
            session.Seconds(2.5f);
            AssertTextFits(session, screen.name);
        }
    }

    [Theory]
    [InlineData(540, 960, 900, 600)]
    [InlineData(1280, 720, 400, 900)]
    public void After_the_window_changes_shape_the_main_menu_still_fits(int width, int height, int newWidth, int newHeight)
    {
        var session = Level(1, width, height);
        session.Engine.Screen.Resize(newWidth, newHeight);
        session.Step(2);

        AssertTextFits(session, "the resized main menu");
    }

    private static GameSession Level(int number, int width, int height)
    {
        // The level number has to be in the store before the session is built on it, so that the
        // game starts at that level.
        var store = new MemoryPersistentStore();
        store.SetInt(Game.Lifecycle.TovraLevel.LevelNumberKey, number);
        var session = new GameSession(store, width: width, height: height);
        session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        session.Step();
        return session;
    }

    private static void AssertTextFits(GameSession session, string what)
    {
        var (width, height) = (session.Engine.Screen.Width, session.Engine.Screen.Height);
        // Lines with an alpha of 0.05 or less are left out, since text that faint is as good as
        // invisible and may lie over other text.
        var lines = session.Engine.Interface.BuildDrawList()
            .Where(item => item.Kind == InterfaceDrawKind.TextLine && item.Color.A > 0.05f)
            .Select(item => (item.Text, Box: Widen(item.Bounds)))
            .ToList();
        // Without this, a screen that drew no text would pass, because both loops below would have
        // nothing to check.
        Assert.NotEmpty(lines);
        foreach (var (text, box) in lines)
        {
            Assert.True(box.X >= 0f && box.Y >= 0f && box.X + box.Width <= width && box.Y + box.Height <= height,
                $"{what} at {width}x{height}: \"{text}\" at {box} leaves the window");
        }
        for (var i = 0; i < lines.Count; i++)
            for (var j = i + 1; j < lines.Count; j++)
            {
                // A line's shade is the same text just behind it.
                if (lines[i].Text == lines[j].Text) continue;
                Assert.False(Overlap(lines[i].Box, lines[j].Box), $"{what} at {width}x{height}: \"{lines[i].Text}\" runs into \"{lines[j].Text}\"");
            }
    }

    /// <summary>The people of the start view stand clear of the Play prompt: over it in a tall window, beside it in a wide one.</summary>
    private static void AssertPromptCoversNobody(GameSession session, int number)
    {
        var level = ShippedLevels.Level(number);
        var camera = session.Engine.Graphics.MainCamera!;
        var prompt = session.Part(nameof(MainMenuScreen.Container_StartGame)).Rect().ScreenBounds;
        foreach (var at in level.People())
        {
            // As with the openings, a figure is judged by the upright box around its projected
            // corners, which can be larger than its outline, so the check errs towards reporting
            // an overlap.
            var corners = LevelFraming.FigureCorners(at).Select(p => camera.WorldToScreenPoint(p)).ToList();
            var figure = new ScreenRect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X) - corners.Min(p => p.X), corners.Max(p => p.Y) - corners.Min(p => p.Y));
            Assert.False(Overlap(figure, prompt), $"level {number}: the figure at {at}, on the screen at {figure}, stands under the Play prompt at {prompt}");
        }
    }

    /// <summary>The level display and the level timer.</summary>
    private static ScreenRect[] Header(GameSession session) =>
        [.. new[] { nameof(Container_LevelInfo), nameof(Container_LevelCountdown) }.Select(name => session.Part(name).Rect().ScreenBounds)];

    private static ScreenRect Widen(ScreenRect box)
    {
        // Wrapped lines of one label touch: a pixel off the top and the bottom keeps them apart.
        var extra = box.Width * (FontAllowance - 1f);
        // The extra width is split evenly to keep the line's centre: a box at x 100, 200 wide and
        // 30 high, becomes about 230 wide from x 85, and 28 high.
        return new ScreenRect(box.X - extra / 2f, box.Y + 1f, box.Width + extra, box.Height - 2f);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one spanning 0
    /// to 10 and one spanning 10 to 20 are apart.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
