using Holdout.Content.Editor;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>
/// The main menu over the level's start view: the header, and in the lower part of the window the start prompt the
/// configuration picks (a big Play button, or an area to drag or swipe on) under the people. The level's own caption
/// fills the top.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>The start prompt keeps to the bottom of the window, under the people of the start view.</summary>
    public const float StartPromptFromBottom = 40f;
    public const float StartPromptHeight = 200f;

    public static readonly Vector2 MakeLevelButton = new(200f, 56f);

    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<MainMenuScreen>(root);
        screen.Container_StartGame = StartPrompt(root);
        screen.Container_TutorialDragToPlay = GesturePrompt<Container_TutorialDragToPlay>(root, "Drag to play");
        screen.Container_TutorialSwipeToPlay = GesturePrompt<Container_TutorialSwipeToPlay>(root, "Swipe to play");
        (screen.Container_MoneyInfo, screen.Button_Settings) = Header.Add(root);
        MakeLevel(root);
    }

    /// <summary>The way into the editor, just over the start prompt, clear of the level's caption at the top.</summary>
    private static void MakeLevel(SceneObject screen)
    {
        var button = Buttons.Labelled<MakeLevelButton>(screen, nameof(MakeLevelButton), "Make a level", InterfacePalette.Calm, MakeLevelButton, InterfaceMetrics.SmallFont);
        button.Rect().Pin(RectLayout.Bottom, new Vector2(0f, StartPromptFromBottom + StartPromptHeight + InterfaceMetrics.Gap), MakeLevelButton);
    }

    private static SceneObject StartPrompt(SceneObject screen)
    {
        var prompt = Elements.Node(screen, nameof(MainMenuScreen.Container_StartGame));
        prompt.Rect().Pin(RectLayout.Bottom, new Vector2(0f, StartPromptFromBottom), new Vector2(InterfaceMetrics.CardWidth, StartPromptHeight));
        var hint = Elements.Shape(prompt, "Hint", InterfacePalette.Badge, ImageShape.Circle);
        hint.Rect.Pin(RectLayout.Top, Vector2.Zero, new Vector2(400f, 56f));
        Elements.Label(hint.Object, "Label", "Cover every door and window!", InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        var play = Buttons.Labelled<Button_StartGame>(prompt, nameof(Button_StartGame), "PLAY", InterfacePalette.Play, InterfaceMetrics.BigButton, InterfaceMetrics.TitleFont);
        play.Rect().Pin(RectLayout.Bottom, new Vector2(0f, InterfaceMetrics.ButtonDepth), InterfaceMetrics.BigButton);
        Buttons.PressedByEnter(play);
        return prompt;
    }

    /// <summary>An invisible area over the lower half that starts play when a drag begins on it, with its caption.</summary>
    private static SceneObject GesturePrompt<TPrompt>(SceneObject screen, string caption) where TPrompt : Component, new()
    {
        var area = Elements.Node(screen, typeof(TPrompt).Name);
        area.Rect().Stretch();
        area.Rect().AnchorMax = new Vector2(1f, 0.55f);
        area.AddComponent<Image>(image =>
        {
            image.Color = Color.Clear;
            image.RaycastTarget = true;
        });
        var label = Elements.Shape(area, "Caption", InterfacePalette.Badge, ImageShape.Circle);
        label.Rect.Pin(RectLayout.Bottom, new Vector2(0f, 200f), new Vector2(320f, 72f));
        Elements.Label(label.Object, "Label", caption, InterfaceMetrics.ButtonFont, InterfacePalette.Paper);
        area.AddComponent<TPrompt>();
        return area;
    }
}
