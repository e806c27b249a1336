using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>The main menu: the start prompt that the configured tutorial kind asks for, the money display and the settings button.</summary>
public sealed class MainMenuScreen : ImmediateScreen
{
    public SceneObject? Container_MoneyInfo;
    public SceneObject? Button_Settings;
    public SceneObject? Container_TutorialDragToPlay;
    public SceneObject? Container_TutorialSwipeToPlay;
    public SceneObject? Container_StartGame;

    public override void OnSetup()
    {
        var config = Config;
        ShowWhen(Container_MoneyInfo, config.IsSystemActive_MoneyInfo);
        ShowWhen(Container_TutorialDragToPlay, config.TutorialType == Tutorial_Type.DragToPlay);
        ShowWhen(Container_TutorialSwipeToPlay, config.TutorialType == Tutorial_Type.SwipeToPlay);
        ShowWhen(Container_StartGame, config.TutorialType == Tutorial_Type.None);
        ShowWhen(Button_Settings, config.IsSystemActive_Settings);
    }
}
