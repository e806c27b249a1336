using System.Diagnostics;

namespace Holdout.Desktop.Tests.Support;

/// <summary>One short run of the real program: its exit code and what it wrote to each stream.</summary>
internal sealed record ProgramRun(int Exit, string Output, string Errors)
{
    public const string ProgramFile = "holdout.dll";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static ProgramRun Of(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        From(AppContext.BaseDirectory, environment, arguments);

    /// <summary>Runs the program found in <paramref name="folder"/>, with its own level files beside it.</summary>
    public static ProgramRun From(string folder, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(folder, ProgramFile));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program ran past {Limit}: {string.Join(' ', arguments)}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result.Trim());
    }
}
