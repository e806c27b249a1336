using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>The build's configuration switches, set with the start-up scene and read by the screens when they are set up.</summary>
public sealed class TovraConfig : Component
{
    public bool IsDebug;
    public int ApplicationTargetFrameRate = 60;
    public Tutorial_Type TutorialType = Tutorial_Type.None;
    public bool IsSystemActive_Settings = true;
    public bool IsSystemActive_MoneyInfo;
    public bool IsSystemActive_GDPR;
    public bool IsSystemActive_Sound = true;
    public bool IsSystemActive_Music;
    public bool IsSystemActive_Vibration = true;
    public bool IsPrototype = true;

    public static TovraConfig? Instance => Singleton<TovraConfig>.Instance;

    // A duplicate applies its own frame rate too before it goes, as the first one did.
    protected override void OnCreate()
    {
        Singleton<TovraConfig>.Claim(this);
        Engine.Time.TargetFrameRate = ApplicationTargetFrameRate;
    }
}
