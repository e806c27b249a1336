using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>A menu at the end of a level: its money display and settings button follow the configuration.</summary>
public abstract class LevelEndScreen : ImmediateScreen
{
    public SceneObject? Container_MoneyInfo;
    public SceneObject? Button_Settings;

    public override void OnSetup()
    {
        ShowWhen(Container_MoneyInfo, Config.IsSystemActive_MoneyInfo);
        ShowWhen(Button_Settings, Config.IsSystemActive_Settings);
    }
}
