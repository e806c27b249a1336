/*
 * Turns the program's arguments into a LaunchSettings and hands it to the run function given to
 * the constructor. Each option is a field that holds its help text and, where needed, its own
 * parser; the constructor registers the options on a root command and attaches the checks. A parse
 * first reads single values, then the validators judge each value and the options' combinations.
 * They report through AddError instead of throwing, so one parse can report several problems. Read
 * turns a parse into settings and relies on those checks, so it must be given a parse without
 * errors.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Holdout.Content.Autoplay;

namespace Holdout.Desktop.Launch;

/// <summary>The program's command line: its options, their checks and the settings they make.</summary>
internal sealed class LaunchCommand
{
    /// <summary>
    /// Read passes this path on as typed, while the other folder and file options are turned into
    /// full paths there.
    /// </summary>
    private readonly Option<string?> _dataDirectory = new("--data-dir")
    {
        Description = "The folder for saves and logs (default: the user data folder).",
        HelpName = "DIR",
    };

    private readonly Option<string?> _levels = new("--levels")
    {
        Description = "Play the level files in DIR (01.json, 02.json, ...) instead of the shipped levels, with progress kept apart.",
        HelpName = "DIR",
    };

    /// <summary>
    /// The type is nullable so that a missing option reads as null, which keeps the stored
    /// progress, and cannot be confused with a level number.
    /// </summary>
    private readonly Option<int?> _level = new("--level")
    {
        Description = "Start at level N (1 is the first level).",
        HelpName = "N",
        CustomParser = ReadCount,
    };

    private readonly Option<bool> _resetProgress = new("--reset-progress")
    {
        Description = "Forget the levels reached, the money and the tutorials seen; keep the sound, music and vibration settings.",
    };

    /// <summary>
    /// Null means that no seed was given, so 0 and negative numbers remain usable seeds.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed the game's random numbers, so that a run repeats.",
        HelpName = "N",
        CustomParser = ReadWholeNumber,
    };

    /// <summary>
    /// Its value is never copied into the settings: without --fullscreen the Fullscreen setting is
    /// false anyway. Naming it still matters, because Read then sets ScreenModeGiven, which
    /// overrides the remembered screen mode.
    /// </summary>
    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (the default)." };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start full screen; F11 or Alt+Enter switches." };

    /// <summary>
    /// Because of the default factory, this option can have a result even when the user did not
    /// type it. Code that asks whether a size was given must therefore test Implicit, as Read and
    /// CheckReplay do, and not just look for a result or compare with Portrait.
    /// </summary>
    private readonly Option<WindowSize> _size = new("--size")
    {
        Description = "The window size.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Portrait,
        CustomParser = ReadSize,
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Exit after N frames.",
        HelpName = "N",
        CustomParser = ReadCount,
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the last frame as a PNG file (with --frames).",
        HelpName = "PATH",
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window or sound, with a fixed 1/60 s step, as fast as possible.",
    };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the built-in player play." };

    private readonly Option<Playbook> _playbook = new("--playbook")
    {
        Description = "The moves the built-in player plays: Solution (wins each level) or WrongSolution (loses it).",
        HelpName = "NAME",
        DefaultValueFactory = _ => Playbook.Solution,
    };

    private readonly Option<string?> _lookBook = new("--look-book")
    {
        Description = "Save a picture of each beat of a level into DIR as the built-in player reaches it, then exit (with --autoplay).",
        HelpName = "DIR",
    };

    private readonly Option<bool> _fixedStep = new("--fixed-step")
    {
        Description = "Step exactly 1/60 s of game time per drawn frame, so that --frames N lands on the same moment every run.",
    };

    private readonly Option<string?> _record = new("--record")
    {
        Description = "Write this run to FILE as a replay: its seed, options, and every input with its frame and frame time.",
        HelpName = "FILE",
    };

    private readonly Option<string?> _replay = new("--replay")
    {
        Description = "Play the replay FILE back (with --headless, or in a window with --fixed-step) and check it ends as recorded.",
        HelpName = "FILE",
    };

    /// <summary>
    /// This is text and not a flag because Read needs three outcomes: "on" gives true, "off" gives
    /// false, and a missing option gives null, which leaves the choice to the renderer.
    /// </summary>
    private readonly Option<string?> _msaa = new("--msaa")
    {
        Description = "Smooth edges with four samples a pixel (on) or not (off); by default on unless the renderer is a software one.",
        HelpName = "on|off",
    };

    private readonly Option<bool> _printLayout = new("--print-layout")
    {
        Description = "Print where the Play button, the tray's items and the grid's cells are on the screen for the level and window size (window pixels from the top left), then exit; needs no display.",
    };

    private readonly Option<bool> _printRecords = new("--print-records")
    {
        Description = "Print each level's record, one line a level (LEVEL won USED FEWEST SECONDS MEDAL, or LEVEL open - FEWEST - -), then exit; with --levels for a set of your own; needs no display.",
    };

    private readonly Option<bool> _frameBytes = new("--frame-bytes")
    {
        Description = "When the run ends, print how many steady frames the last level played had and what they allocated on the game's thread (a level played again counts afresh).",
    };

    private readonly Option<string?> _levelCode = new("--level-code")
    {
        Description = "Print the short code of the level file FILE, to share it, then exit.",
        HelpName = "FILE",
    };

    /// <summary>
    /// The name comes from a constant shared with CodeLevelSet. The message in CheckCombinations
    /// spells the option out as plain text, so it does not follow a change of that constant.
    /// </summary>
    private readonly Option<string?> _playCode = new(Startup.CodeLevelSet.Option)
    {
        Description = "Play the level a short code holds, as a set of its own with its progress kept apart.",
        HelpName = "CODE",
    };

    /// <summary>
    /// The number that run returns becomes the result of invoking the parsed command. Nothing runs
    /// here or during parsing; run is called only when a parse without errors is invoked.
    /// </summary>
    public LaunchCommand(Func<LaunchSettings, int> run)
    {
        // An option is recognised only if it is in this list, so a new field must be added here as
        // well as in Read.
        Command = new RootCommand("Holdout: barricade the classroom's doors and windows before the zombies break in.")
        {
            _dataDirectory, _levels, _level, _resetProgress, _seed, _windowed, _fullscreen, _size, _frames, _screenshot, _headless, _autoplay, _fixedStep,
            _record, _replay, _msaa, _printLayout, _printRecords, _frameBytes, _playbook, _lookBook, _levelCode, _playCode,
        };
        // A check on a text option has nothing to judge when the option is absent, since these
        // options have no default; leaving one out is therefore not an error.
        _screenshot.Validators.Add(RequirePngPath);
        _dataDirectory.Validators.Add(result => RequirePath(result, "a folder name"));
        _levels.Validators.Add(result => RequirePath(result, "a folder name"));
        _lookBook.Validators.Add(result => RequirePath(result, "a folder name"));
        _record.Validators.Add(result => RequirePath(result, "a file name"));
        _replay.Validators.Add(result => RequirePath(result, "a file name"));
        _msaa.Validators.Add(RequireOnOrOff);
        _levelCode.Validators.Add(result => RequirePath(result, "a file name"));
        _playCode.Validators.Add(RequireCode);
        Command.Validators.Add(CheckCombinations);
        Command.SetAction(parse => run(Read(parse)));
    }

    /// <summary>
    /// Parsing through this property directly keeps the library's full help text after an error;
    /// Parse is what turns it off.
    /// </summary>
    public RootCommand Command { get; }

    /// <summary>Parses the arguments; a bad option shows its message alone, without the whole help text after it.</summary>
    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = Command.Parse(args);
        // The result carries this action only when the parse found errors, and invoking it then
        // prints them in place of calling run.
        if (result.Action is System.CommandLine.Invocation.ParseErrorAction errorAction) errorAction.ShowHelp = false;
        return result;
    }

    /// <summary>The settings of a parse without errors.</summary>
    public LaunchSettings Read(ParseResult parse) => new()
    {
        DataDirectory = parse.GetValue(_dataDirectory),
        LevelsDirectory = parse.GetValue(_levels) is { } levels ? Path.GetFullPath(levels) : null,
        StartLevel = parse.GetValue(_level),
        ResetProgress = parse.GetValue(_resetProgress),
        Seed = parse.GetValue(_seed),
        Fullscreen = parse.GetValue(_fullscreen),
        WindowSize = parse.GetValue(_size),
        SizeGiven = parse.GetResult(_size) is { Implicit: false },
        ScreenModeGiven = parse.GetResult(_windowed) is { Implicit: false } || parse.GetResult(_fullscreen) is { Implicit: false },
        FrameLimit = parse.GetValue(_frames),
        ScreenshotPath = parse.GetValue(_screenshot) is { } path ? Path.GetFullPath(path) : null,
        Headless = parse.GetValue(_headless),
        Autoplay = parse.GetValue(_autoplay),
        FixedStep = parse.GetValue(_fixedStep),
        RecordPath = parse.GetValue(_record) is { } record ? Path.GetFullPath(record) : null,
        ReplayPath = parse.GetValue(_replay) is { } replay ? Path.GetFullPath(replay) : null,
        Multisampling = parse.GetValue(_msaa) is { } msaa ? msaa == On : null,
        PrintLayout = parse.GetValue(_printLayout),
        PrintRecords = parse.GetValue(_printRecords),
        FrameBytes = parse.GetValue(_frameBytes),
        Playbook = parse.GetValue(_playbook),
        LookBookFolder = parse.GetValue(_lookBook) is { } folder ? Path.GetFullPath(folder) : null,
        LevelCodeFile = parse.GetValue(_levelCode) is { } levelFile ? Path.GetFullPath(levelFile) : null,
        PlayCode = parse.GetValue(_playCode),
    };

    /// <summary>
    /// The option takes exactly one value, so the first token exists when this is called; the
    /// default size comes from the factory and does not pass through here. For example, "540x960"
    /// gives 540 by 960, while "50x960" is refused because 50 is below the smallest side of 100.
    /// The 0 by 0 size returned after an error only fills the return value, as the error keeps run
    /// from being called.
    /// </summary>
    private static WindowSize ReadSize(ArgumentResult result)
    {
        if (WindowSize.TryParse(result.Tokens[0].Value, out var size, out var problem)) return size;
        result.AddError($"--size: {problem}");
        return default;
    }

    /// <summary>A whole number from 1 up, for counts of levels and frames.</summary>
    private static int? ReadCount(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // NumberStyles.None takes digits only, so "+3", "-3" and " 3" fail to parse. "0" parses
        // but fails the second test, and "3000000000" overflows an int; both get the same message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1) return count;
        // The parser serves both --level and --frames, so it takes the name for its message from
        // the parent result. The cast holds only while it is used as the parser of an option, not
        // of a command's own argument.
        var option = ((OptionResult)result.Parent!).Option.Name;
        result.AddError($"{option}: '{text}' is not a whole number from 1 up");
        return null;
    }

    /// <summary>Any whole number, negative too.</summary>
    private static int? ReadWholeNumber(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // Only a leading sign is allowed besides digits: "-5" and "+5" are read, "1,000" is not.
        // "2147483648" is one past the largest int and is refused rather than wrapped round.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;
        var option = ((OptionResult)result.Parent!).Option.Name;
        result.AddError($"{option}: '{text}' is not a whole number from {int.MinValue} to {int.MaxValue}");
        return null;
    }

    /// <summary>
    /// A path the program can use as given: not empty (an empty --data-dir would quietly mean the real user data folder,
    /// the one place a test run must not touch), and not a name whose bytes were not UTF-8, which the runtime hands over
    /// with the bad bytes replaced, naming some other file or folder.
    /// </summary>
    private static void RequirePath(OptionResult result, string what)
    {
        var name = result.Option.Name;
        var path = result.GetValueOrDefault<string?>();
        if (string.IsNullOrWhiteSpace(path))
        {
            result.AddError($"{name} needs {what}");
            return;
        }
        if (path.Contains(UndecodableByte, StringComparison.Ordinal))
        {
            result.AddError($"{name}: '{path}' is not valid UTF-8 text; name it in UTF-8");
            return;
        }
        try
        {
            // Called only to see whether it throws; the result is dropped, and nothing checks that
            // the file or folder exists. Read calls it again without a catch, so a path that would
            // throw there has to be refused here.
            Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"{name}: '{path}' is not a usable path ({e.Message})");
        }
    }

    /// <summary>
    /// The character that decoding puts in place of bad bytes. A name that really contains it is
    /// refused too, because the two cases look the same here.
    /// </summary>
    private const char UndecodableByte = '\uFFFD';

    /// <summary>
    /// Refuses only a blank value; whether the text holds a level is not decided during parsing.
    /// </summary>
    private static void RequireCode(OptionResult result)
    {
        if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError($"{result.Option.Name} needs a level code");
    }

    /// <summary>
    /// These must stay constants, because RequireOnOrOff uses them in a pattern. The match is by
    /// exact case, so "ON" is refused; Read depends on that when it takes any value other than On
    /// as off.
    /// </summary>
    private const string On = "on", Off = "off";

    private static void RequireOnOrOff(OptionResult result)
    {
        var value = result.GetValueOrDefault<string?>();
        if (value is not (On or Off)) result.AddError($"--msaa: '{value}' is neither {On} nor {Off}");
    }

    private static void RequirePngPath(OptionResult result)
    {
        var path = result.GetValueOrDefault<string?>();
        if (string.IsNullOrWhiteSpace(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            result.AddError("--screenshot needs a file name ending in .png");
            return;
        }
        string folder;
        try
        {
            // The full path is taken first so that a bare name such as "last.png" gets the working
            // directory as its folder; without that step it would have no folder to look for.
            folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"--screenshot: '{path}' is not a usable path ({e.Message})");
            return;
        }
        // Said now rather than after the whole run, when the picture could not be saved.
        if (!Directory.Exists(folder)) result.AddError($"--screenshot: the folder {folder} does not exist");
    }

    /// <summary>
    /// Flags are tested by value, so "--headless false" counts as off, while options without a
    /// default are tested by whether they have a result. The checks do not stop at the first
    /// failure: --screenshot with --headless and no --frames reports both problems.
    /// </summary>
    private void CheckCombinations(CommandResult result)
    {
        if (result.GetValue(_windowed) && result.GetValue(_fullscreen))
            result.AddError("choose one of --windowed and --fullscreen");
        if (result.GetValue(_headless) && result.GetValue(_fullscreen))
            result.AddError("--fullscreen needs a window; it cannot be used with --headless");
        CheckReplay(result);
        if (result.GetResult(_playCode) is not null && result.GetResult(_levels) is not null)
            result.AddError("choose one of --levels and --play-code: a code's level plays as a set of its own");
        if (result.GetValue(_printLayout) && (result.GetValue(_autoplay) || result.GetResult(_screenshot) is not null))
            result.AddError("--print-layout plays the level itself; it cannot be used with --autoplay or --screenshot");
        if (result.GetValue(_printLayout) && (result.GetResult(_record) is not null || result.GetResult(_replay) is not null))
            result.AddError("--print-layout only prints the level's screen points; it plays no run to record or replay");
        if (result.GetValue(_frameBytes) && (result.GetValue(_printLayout) || result.GetValue(_printRecords) || result.GetResult(_levelCode) is not null))
            result.AddError("--frame-bytes counts the frames of a run; it cannot be used with --print-layout, --print-records or --level-code");
        // As CheckReplay refuses --autoplay, this rule also means that a look book cannot be made
        // from a replay.
        if (result.GetResult(_lookBook) is not null && (result.GetValue(_headless) || !result.GetValue(_autoplay)))
            result.AddError("--look-book needs a window and the built-in player: use it with --autoplay, without --headless");
        // Everything below concerns --screenshot alone, so a check on other options has to go
        // above this return.
        if (result.GetResult(_screenshot) is null) return;
        if (result.GetValue(_headless)) result.AddError("--screenshot needs a window; it cannot be used with --headless");
        if (result.GetValue(_frames) is null) result.AddError("--screenshot needs --frames N, so that the program knows which frame is the last");
    }

    /// <summary>A replay brings its own seed, progress and input, and needs a clock that does not run on its own.</summary>
    private void CheckReplay(CommandResult result)
    {
        if (result.GetResult(_replay) is null) return;
        if (result.GetResult(_record) is not null) result.AddError("choose one of --record and --replay");
        foreach (var taken in new Option[] { _level, _resetProgress, _seed, _autoplay, _size })
        {
            // Only options the user typed count, whatever their value: "--size 540x960" is refused
            // although it equals the default. Testing for any result instead could refuse a replay
            // merely because --size has a default.
            if (result.GetResult(taken) is { Implicit: false }) result.AddError($"{taken.Name} cannot be used with --replay, which takes it from the replay");
        }
        if (!result.GetValue(_headless) && !result.GetValue(_fixedStep))
            result.AddError("--replay in a window needs --fixed-step (or use --headless), so that frames follow the replay's times");
    }
}
