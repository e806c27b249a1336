using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>
/// The editor without the mouse: the arrows move a focus over the controls shown as they stand on the screen, Enter
/// presses the one it is on, Tab and Shift+Tab turn the pages; the gamepad reaches the same through its keys.
/// </summary>
public sealed class EditorKeysTests
{
    private static LevelDescription Level => EditorStage.Instance!.Editor.Level;

    private static GameSession OpenEditor(int width, int height)
    {
        var game = new GameSession(width: width, height: height);
        EditorOpening.Open(game);
        return game;
    }

    private static LevelEditorScreen Screen(GameSession game) => (LevelEditorScreen)game.Stack.GetTopScreen()!;

    private static void Keys(GameSession game, string keys)
    {
        foreach (var key in keys.Split(' '))
        {
            var (name, modifiers) = key.StartsWith("Shift+", StringComparison.Ordinal) ? (key[6..], KeyModifiers.Shift) : (key, KeyModifiers.None);
            game.Engine.Keys.Press(Enum.Parse<Key>(name), modifiers);
            game.Step();
            game.Step();
        }
    }

    /// <summary>What the room page's tools change: the grid and the time.</summary>
    private static string Room() => $"{Level.PlayArea.Columns}x{Level.PlayArea.Rows} {(int)Level.Timings.LevelTime}s";

    [Theory]
    // The first arrow puts the focus on the page's first tool, Cols -.
    [InlineData(540, 960, "Down Enter", "4x3 60s")]
    [InlineData(540, 960, "Down Right Enter", "6x3 60s")]
    // Four across in a tall window: under Cols + stands Time +.
    [InlineData(540, 960, "Down Right Down Enter", "5x3 70s")]
    // Two across in a wide one: under Cols + stands Rows +.
    [InlineData(1280, 720, "Down Right Down Enter", "5x4 60s")]
    [InlineData(2560, 1080, "Down Down Down Enter", "5x3 50s")]
    public void The_arrows_move_the_focus_as_the_tools_stand_and_Enter_presses_it(int width, int height, string keys, string room)
    {
        using var game = OpenEditor(width, height);
        Keys(game, keys);

        Assert.Equal(room, Room());
        Assert.True(game.Part("Focus").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Tab", LevelEditorScreen.DoorsPage)]
    [InlineData("Tab Tab Tab", LevelEditorScreen.StudentsPage)]
    [InlineData("Tab Tab Tab Tab", LevelEditorScreen.RoomPage)]
    [InlineData("Shift+Tab", LevelEditorScreen.StudentsPage)]
    // Up from the first tool reaches the tabs; Right the next tab, which Enter opens.
    [InlineData("Down Up Right Enter", LevelEditorScreen.DoorsPage)]
    public void Tab_and_the_tabs_turn_the_pages(string keys, int page)
    {
        using var game = OpenEditor(540, 960);
        Keys(game, keys);

        Assert.Equal(page, Screen(game).Page);
        var shown = LevelEditorTemplate.Pages[page].Name;
        Assert.All(LevelEditorTemplate.Pages, other => Assert.Equal(other.Name == shown, game.Part($"Page {other.Name}").ActiveInHierarchy));
    }

    [Fact]
    public void The_focus_stays_hidden_until_a_key_moves_it_and_a_press_with_no_focus_does_nothing()
    {
        using var game = OpenEditor(540, 960);
        var before = Room();
        Keys(game, "Enter");

        Assert.False(game.Part("Focus").ActiveInHierarchy);
        Assert.Equal(before, Room());
    }

    [Fact]
    public void The_gamepad_turns_pages_moves_the_focus_and_presses_through_the_same_keys()
    {
        using var game = OpenEditor(540, 960);
        foreach (var button in new[] { GamepadButton.RightShoulder, GamepadButton.DPadDown, GamepadButton.DPadRight, GamepadButton.A })
        {
            game.Engine.Gamepad.Press(button);
            game.Step();
            game.Step();
        }

        // The doors page, its second tool: the wall new doors and windows go on.
        Assert.Equal(LevelEditorScreen.DoorsPage, Screen(game).Page);
        Assert.Equal(WallSide.West, Screen(game).Wall);
    }
}
