using Holdout.Game.Lifecycle;

namespace Holdout.Content.StartUp;

/// <summary>The configuration the desktop build ships with.</summary>
public static class DesktopConfiguration
{
    public const int FrameRate = 60;

    public static void Apply(TovraConfig config)
    {
        config.IsDebug = BuildKind.IsDebug;
        config.ApplicationTargetFrameRate = FrameRate;
        // A mouse clicks more easily than it drags: the main menu offers a Play button.
        config.TutorialType = Tutorial_Type.None;
        config.IsSystemActive_Settings = true;
        config.IsSystemActive_MoneyInfo = false;
        config.IsSystemActive_GDPR = false;
        config.IsSystemActive_Sound = true;
        config.IsSystemActive_Music = true;
        // A desktop has nothing to vibrate.
        config.IsSystemActive_Vibration = false;
        config.IsPrototype = false;
    }
}
