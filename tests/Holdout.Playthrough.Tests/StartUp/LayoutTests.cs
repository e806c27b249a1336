/*
 * Opens each screen template alone at three window sizes and measures what is laid out. Active
 * buttons must lie wholly inside the window, and text lines in the draw list must reach the
 * smallest readable size.
 */
using Holdout.Content.Screens;
using Holdout.Engine;
using Holdout.Game.Screens;

using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.StartUp;

/// <summary>Every screen at the window shapes the game is played at: portrait, a tall phone-sized window and landscape.</summary>
public sealed class LayoutTests
{
    /// <summary>The smallest text anyone should have to read, in pixels.</summary>
    public const float SmallestText = 18f;

    /// <summary>
    /// Crosses the three sizes with the template list, so a template added there is tested without
    /// a change here. The screen travels as its name and is turned back into an id in the test.
    /// </summary>
    public static TheoryData<int, int, string> ScreensAtSizes()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920), (1280, 720) })
            foreach (var (id, _) in ScreenTemplates.All)
                data.Add(width, height, id.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtSizes))]
    public void Every_button_lies_inside_the_window_and_no_text_is_too_small(int width, int height, string screen)
    {
        using var run = new GameSession(width: width, height: height);
        // Empties the stack first, so that the screen read back as the top one is the one pushed
        // here.
        run.Stack.AllScreensPop();
        run.Stack.QueuePush(new UIScreen.Id(screen));
        run.Step();

        var window = new ScreenRect(0f, 0f, width, height);
        var buttons = run.Stack.GetTopScreen()!.Object.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).ToArray();
        // Assert.All passes on an empty list, so a screen whose buttons were not found must fail
        // here.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(Inside(window, button.Rect.ScreenBounds), $"{button.Name} at {button.Rect.ScreenBounds}"));

        var texts = run.Engine.Interface.BuildDrawList().Where(item => item.Kind == InterfaceDrawKind.TextLine).ToArray();
        Assert.All(texts, text => Assert.True(text.FontSize >= SmallestText, $"\"{text.Text}\" at {text.FontSize} px"));
    }

    /// <summary>
    /// Edges count as inside: in a 540 px wide window, a button at X 500 may be 40 px wide but not
    /// 41.
    /// </summary>
    private static bool Inside(ScreenRect window, ScreenRect rect) =>
        rect.X >= window.X && rect.Y >= window.Y && rect.X + rect.Width <= window.X + window.Width && rect.Y + rect.Height <= window.Y + window.Height;
}
