namespace Holdout.Game.Screens;

/// <summary>The consent button; the build has no consent form to open yet.</summary>
public sealed class Button_GDPR : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        Engine.Log.Info("Click GDPR button");
    }
}
