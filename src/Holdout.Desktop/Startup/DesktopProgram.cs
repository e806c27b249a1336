using Holdout.Desktop.Audio;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Running;
using Holdout.Engine;

namespace Holdout.Desktop.Startup;

/// <summary>One run of the program once its options are read: data folder, log, engine, then the window or headless loop.</summary>
internal static class DesktopProgram
{
    public static int Run(LaunchSettings settings)
    {
        try
        {
            // Asked first: the window library aborts the process without a display, and nothing else should start before.
            if (!settings.Headless && !DisplayCheck.HasDisplay()) throw new UserErrorException(DisplayCheck.Problem);
            var folder = DataFolderSetup.Prepare(settings.DataDirectory);
            return RunLogged(settings, folder);
        }
        catch (UserErrorException e)
        {
            Console.Error.WriteLine($"holdout: {e.Message}");
            return ExitCodes.UserError;
        }
    }

    private static int RunLogged(LaunchSettings settings, string folder)
    {
        using var logFile = FileLogSink.TryOpen(folder, out var logProblem);
        var log = logFile is null ? new Log(new ConsoleLogSink()) : new Log(new ConsoleLogSink(), logFile);
        if (logProblem is not null) log.Warning($"could not write {FileLogSink.FileName} in {folder} ({logProblem}); logging to the console only");
        log.Info($"Holdout starting; data folder {folder}");
        try
        {
            if (settings.Headless)
            {
                HeadlessRun.Run(EngineSetup.Create(settings, folder, log, audioOutput: null), settings);
            }
            else
            {
                // The engine tells the mixer about every voice from its first frame; the sound card, if any, asks it for sound.
                var mixer = new VoiceMixer(DesktopAudioOutput.SampleRate);
                new WindowedRun(WindowedRun.PrepareEngine(settings, () => EngineSetup.Create(settings, folder, log, mixer)), log, settings, mixer, folder).Run();
            }
            return ExitCodes.Success;
        }
        catch (Exception e) when (e is not UserErrorException)
        {
            log.Error($"the game stopped on an unexpected fault: {e}");
            return ExitCodes.Fault;
        }
    }
}
