using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Audio;
using Holdout.Desktop.Launch;
using Holdout.Desktop.Replays;
using Holdout.Desktop.Running;
using Holdout.Desktop.Window;
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>One run of the program once its options are read: data folder, log, engine, then the window or headless loop.</summary>
internal static class DesktopProgram
{
    public static int Run(LaunchSettings settings)
    {
        try
        {
            // Needs no window, no data folder and no log: it only turns a file into a line of text.
            if (settings.LevelCodeFile is { } levelFile) return LevelCodePrint.Run(levelFile, Console.Out);
            // A code is read before anything starts, so a damaged one is refused at once, alone on a line.
            var codeLevel = settings.PlayCode is { } code ? CodeLevelSet.Read(code) : null;
            // Asked first: the window library aborts the process without a display, and nothing else should start before.
            if (!settings.Headless && !settings.PrintLayout && !settings.PrintRecords && DisplayCheck.WhyNoWindow() is { } noWindow) throw new UserErrorException(noWindow);
            var folder = DataFolderSetup.Prepare(settings.DataDirectory);
            // For scripts: the records alone on the output, no log line before them; reading them needs no hold on the folder.
            if (settings.PrintRecords && codeLevel is null) return PrintRecords(settings, folder);
            // Taken before the log is opened: a second instance must neither write the saves nor set the running one's log aside.
            using var writer = DataFolderWriter.Take(folder);
            if (codeLevel is not null) settings = settings with { LevelsDirectory = CodeLevelSet.Unpack(codeLevel, folder) };
            if (settings.PrintRecords) return PrintRecords(settings, folder);
            return RunLogged(settings, folder, writer);
        }
        catch (UserErrorException e)
        {
            Console.Error.WriteLine($"holdout: {e.Message}");
            return ExitCodes.UserError;
        }
    }

    private static int PrintRecords(LaunchSettings settings, string folder)
    {
        RecordsPrint.Run(LevelSet.For(settings, folder), Console.Out, Console.Error);
        return ExitCodes.Success;
    }

    private static int RunLogged(LaunchSettings settings, string folder, DataFolderLock writer)
    {
        using var logFile = FileLogSink.TryOpen(folder, out var logProblem);
        var log = logFile is null ? new Log(new ConsoleLogSink()) : new Log(new ConsoleLogSink(), logFile);
        if (logProblem is not null) log.Warning($"could not write {FileLogSink.FileName} in {folder} ({logProblem}); logging to the console only");
        log.Info($"{ProgramIdentity.Describe()}; data folder {folder}");
        if (!writer.IsHeld) log.Warning($"the data folder {folder} cannot hold {DataFolderLock.FileName} ({writer.Problem}); nothing keeps a second instance from it");
        try
        {
            var replay = settings.ReplayPath is { } replayPath ? ReplayFile.Read(replayPath, BuildId.Current, PlayedLevels(settings)) : null;
            if (replay is not null) settings = settings with { WindowSize = RecordedSize(replay.Header) };
            // A recording names the seed it ran with, so the run it replays is the same.
            else if (settings.RecordPath is not null) settings = settings with { Seed = settings.Seed ?? Environment.TickCount };

            if (settings.PrintLayout)
            {
                using var layout = EngineSetup.Create(settings, folder, log, audioOutput: null, replay: null, out var levels);
                LayoutPrint.Run(layout, levels, settings, Console.Out);
                return ExitCodes.Success;
            }
            var frameBytes = settings.FrameBytes ? new SteadyFrameBytes() : null;
            if (settings.Headless)
            {
                using var headless = Prepare(settings, folder, log, audioOutput: null, replay);
                HeadlessRun.Run(headless.Engine, settings, headless.Tape, frameBytes);
                frameBytes?.Print(Console.Out);
                return Outcome(replay, headless.Engine, log);
            }
            // The engine tells the mixer about every voice from its first frame; the sound card, if any, asks it for sound.
            // A replay opens the window it was recorded in; any other run the one the player left, unless told otherwise.
            var memory = replay is null ? WindowMemory.Open(folder, log) : null;
            WindowShape? place = null;
            if (memory is not null) (settings, place) = memory.Choose(settings);
            var mixer = new VoiceMixer(DesktopAudioOutput.SampleRate);
            var preparing = WindowedRun.Prepare(settings, () => Prepare(settings, folder, log, mixer, replay));
            using var windowed = new WindowedRun(preparing, log, settings, mixer, folder, new WindowPlacing(memory, place), frameBytes).Run();
            frameBytes?.Print(Console.Out);
            return Outcome(replay, windowed.Engine, log);
        }
        catch (LevelDescriptionException broken)
        {
            // Each level is read when it is first needed, so a file broken or changed by hand can be met mid-run: still the player's to fix.
            throw UserErrorException.LevelRefused(broken);
        }
        catch (Exception e) when (e is not UserErrorException)
        {
            log.Error($"the game stopped on an unexpected fault: {e}");
            return ExitCodes.Fault;
        }
    }

    private static PreparedRun Prepare(LaunchSettings settings, string folder, Log log, IAudioOutput? audioOutput, ReplayFile? replay)
    {
        // The engine comes first because a recording's header takes its stored values from it,
        // before the run boots and can change them.
        var engine = EngineSetup.Create(settings, folder, log, audioOutput, replay?.Header);
        return new PreparedRun(engine, Tape(settings, engine, replay));
    }

    private static int Outcome(ReplayFile? replay, GameEngine engine, Log log) =>
        replay is null ? ExitCodes.Success : ReplayCheck.Report(replay, engine, log);

    private static RunTape Tape(LaunchSettings settings, GameEngine engine, ReplayFile? replay)
    {
        if (replay is not null) return new RunTape(new ReplayPlayback(replay.Frames), null);
        if (settings.RecordPath is not { } path) return RunTape.None;
        var options = new RecordedOptions(settings.ResetProgress, settings.WindowSize.ToString(), settings.Autoplay, settings.FixedStep, settings.Headless, settings.StartLevel);
        var header = new ReplayHeader(ReplayJson.Version, BuildId.Current, PlayedLevels(settings), settings.Seed!.Value, options,
            StoreSnapshot.Take(engine.Store, engine.Scenes.SceneCount));
        return new RunTape(null, ReplayRecorder.Start(path, header, engine.Log));
    }

    /// <summary>The identity of the level set this run plays: the shipped levels, or the folder given with --levels.</summary>
    private static string PlayedLevels(LaunchSettings settings)
    {
        if (settings.LevelsDirectory is not { } folder) return BuildId.ShippedLevels;
        try
        {
            return BuildId.LevelsOf(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"--levels: cannot read the level files in {folder} ({e.Message})");
        }
    }

    /// <summary>
    /// The header stores the size as the text of WindowSize.ToString, so it has to parse back
    /// before it can replace the launch setting.
    /// </summary>
    private static WindowSize RecordedSize(ReplayHeader header) =>
        WindowSize.TryParse(header.Options.Size, out var size, out var problem) ? size
            : throw new UserErrorException($"--replay: the recorded window size cannot be used ({problem})");
}
