using System.Diagnostics;

namespace Holdout.Desktop.Running;

/// <summary>Time since the operating system started this process, which takes in the runtime's own start-up.</summary>
internal static class ProcessClock
{
    public static double MillisecondsSinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
