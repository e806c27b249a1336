/*
 * Reports the desktop system the process runs on and sorts desktop platforms from phones.
 */
namespace Holdout.Engine;

public static class RuntimePlatformExtensions
{
    public static bool IsDesktop(this RuntimePlatform platform) =>
        platform is RuntimePlatform.LinuxPlayer or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer;

    /// <summary>
    /// A system that is neither Windows nor macOS counts as LinuxPlayer, and a phone is never
    /// returned.
    /// </summary>
    public static RuntimePlatform Current() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
