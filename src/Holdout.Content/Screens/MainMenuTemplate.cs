using Holdout.Content.Editor;
using Holdout.Content.Screens.Widgets;
using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>
/// The main menu over the level's start view: the header, and the start prompt the configuration picks (a big Play
/// button, or an area to drag or swipe on), in the lower part of a tall window under the people and at the foot of
/// the title's column down the left side of a wide one. The level's own caption fills the top of a tall window.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>As tall as Play, narrow enough that both fit across the prompt.</summary>
    public static readonly Vector2 LevelsButton = new(InterfaceMetrics.CardWidth - InterfaceMetrics.BigButton.X - InterfaceMetrics.Gap, InterfaceMetrics.BigButton.Y);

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

    /// <summary>The way into the editor, just over the start prompt (<see cref="ScreenPlaces.MakeLevel"/>), clear of the level's caption.</summary>
    private static void MakeLevel(SceneObject screen)
    {
        var button = Buttons.Labelled<MakeLevelButton>(screen, ScreenPlaces.MakeLevel.Name, "Make a level", InterfacePalette.Calm, MakeLevelButton, InterfaceMetrics.SmallFont);
        ShapedPins.Follow(button, ScreenPlaces.MakeLevel);
    }

    private static SceneObject StartPrompt(SceneObject screen)
    {
        var prompt = Elements.Node(screen, nameof(MainMenuScreen.Container_StartGame));
        ShapedPins.Follow(prompt, ScreenPlaces.StartPrompt);
        var hint = Elements.Shape(prompt, "Hint", InterfacePalette.Badge, ImageShape.Circle);
        hint.Rect.Pin(RectLayout.Top, Vector2.Zero, new Vector2(400f, 56f));
        Elements.Label(hint.Object, "Label", "Cover every door and window!", InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        var play = Buttons.Labelled<Button_StartGame>(prompt, nameof(Button_StartGame), "PLAY", InterfacePalette.Play, InterfaceMetrics.BigButton, InterfaceMetrics.TitleFont);
        play.Rect().Pin(RectLayout.Bottom, new Vector2(-LevelsButton.X / 2f - InterfaceMetrics.Gap / 2f, InterfaceMetrics.ButtonDepth), InterfaceMetrics.BigButton);
        Buttons.PressedByEnter(play);
        // Beside Play: the level select, also on L.
        var levels = Buttons.Labelled<Button_LevelSelect>(prompt, nameof(Button_LevelSelect), "Levels", InterfacePalette.Calm, LevelsButton, InterfaceMetrics.SmallFont);
        levels.Rect().Pin(RectLayout.Bottom, new Vector2(InterfaceMetrics.BigButton.X / 2f + InterfaceMetrics.Gap / 2f, InterfaceMetrics.ButtonDepth), LevelsButton);
        Buttons.Shortcut(levels, new KeyPress(Key.L));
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
