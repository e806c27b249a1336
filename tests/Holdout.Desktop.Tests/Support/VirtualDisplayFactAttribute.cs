using System.Runtime.CompilerServices;

namespace Holdout.Desktop.Tests.Support;

/// <summary>A test that plays the real window under xvfb-run with xdotool; skipped, saying so, where either is missing.</summary>
internal sealed class VirtualDisplayFactAttribute : FactAttribute
{
    private static readonly string[] Tools = ["xvfb-run", "xdotool"];

    public VirtualDisplayFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        var missing = Tools.Where(tool => !OnPath(tool)).ToArray();
        if (missing.Length > 0) Skip = $"needs {string.Join(" and ", missing)} to play the real window (Debian: xvfb, xdotool)";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}
