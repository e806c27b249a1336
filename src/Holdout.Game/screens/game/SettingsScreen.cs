/*
 * Shows or hides four optional controls by the configuration's switches, once per instance in
 * set-up, so a cached instance pushed again keeps the states it got then and does not reread the
 * configuration.
 */
using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>The settings: the switches and the GDPR button that the build has.</summary>
public sealed class SettingsScreen : ImmediateScreen
{
    public SceneObject? Button_GDPR;
    public SceneObject? Toggle_SoundFX;
    public SceneObject? Toggle_Music;
    public SceneObject? Toggle_Vibration;

    public override void OnSetup()
    {
        var config = Config;
        ShowWhen(Button_GDPR, config.IsSystemActive_GDPR);
        ShowWhen(Toggle_SoundFX, config.IsSystemActive_Sound);
        ShowWhen(Toggle_Music, config.IsSystemActive_Music);
        ShowWhen(Toggle_Vibration, config.IsSystemActive_Vibration);
    }
}
