namespace Holdout.Engine;

/// <summary>The platform the run is on; the desktop ones are detected, tests may pick a phone.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    IPhonePlayer,
    Android,
}
