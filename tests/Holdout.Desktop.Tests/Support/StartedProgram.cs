using System.Diagnostics;

namespace Holdout.Desktop.Tests.Support;

/// <summary>The real program started in the background, its output streams open to the test, for runs to kill or to run beside.</summary>
internal static class StartedProgram
{
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, ProgramRun.ProgramFile));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }
}
