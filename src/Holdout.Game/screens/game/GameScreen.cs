using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>The overlay during play: money display, debug container, settings button, the debug add-money button and the tutorial hand.</summary>
public sealed class GameScreen : ImmediateScreen
{
    public SceneObject? Container_MoneyInfo;
    public SceneObject? Container_Debug;
    public SceneObject? Button_Settings;
    public SceneObject? Button_DebugAddMoney;
    public SceneObject? Image_TutorialHand;
    public Image? Image_TutorialCircle;

    // The hand's size as the template made it; every tutorial animation starts from it.
    private Vector2 _tutorialHandSizeDelta;

    public override void OnSetup()
    {
        var config = Config;
        ShowWhen(Container_MoneyInfo, config.IsSystemActive_MoneyInfo);
        ShowWhen(Container_Debug, config.IsDebug);
        ShowWhen(Button_Settings, config.IsSystemActive_Settings);
        // Money comes only from this debug button, so it goes with the money display, not with the debug switch.
        ShowWhen(Button_DebugAddMoney, config.IsSystemActive_MoneyInfo);
        SetUpTutorialHand();
    }

    /// <summary>A template without the hand or its circle shows no tutorial hand; the tutorial events still run.</summary>
    private void SetUpTutorialHand()
    {
        if (Image_TutorialHand is null || Image_TutorialCircle is null) return;
        _tutorialHandSizeDelta = Image_TutorialHand.Rect().SizeDelta;
        // A cached, hidden screen keeps listening, so the hand answers whenever the screen is shown again.
        new TutorialHandAnimations(Image_TutorialHand, Image_TutorialCircle, _tutorialHandSizeDelta).Subscribe(this);
    }
}
