/*
 * Checks how command-line arguments become LaunchSettings or error messages. Command.Parse
 * collects the errors and Command.Read turns an error-free parse into settings; the Settings
 * helper takes both steps for accepted lines, while Errors stops after parsing for refused ones.
 * Many options depend on each other, so a test often passes extra options only to satisfy rules it
 * is not about.
 */
using Holdout.Content.Autoplay;
using Holdout.Desktop.Launch;

namespace Holdout.Desktop.Tests.Launch;

public class LaunchCommandTests
{
    private static readonly LaunchCommand Command = new(_ => 0);

    /// <summary>
    /// Parse errors are asserted away before reading, so an unexpected refusal fails with its
    /// message and not as a puzzling setting.
    /// </summary>
    private static LaunchSettings Settings(params string[] args)
    {
        var parse = Command.Parse(args);
        Assert.Empty(parse.Errors);
        return Command.Read(parse);
    }

    /// <summary>
    /// Messages are joined so that a test can look for one among several. A line without errors
    /// gives an empty string, which fails a search for any expected text.
    /// </summary>
    private static string Errors(params string[] args) =>
        string.Join("\n", Command.Parse(args).Errors.Select(error => error.Message));

    [Fact]
    public void No_options_start_a_portrait_window_that_runs_until_closed()
    {
        var settings = Settings();

        Assert.Equal(new WindowSize(540, 960), settings.WindowSize);
        Assert.Null(settings.FrameLimit);
        Assert.Null(settings.StartLevel);
        Assert.Null(settings.Seed);
        Assert.Null(settings.DataDirectory);
        Assert.False(settings.Fullscreen || settings.Headless || settings.ResetProgress || settings.Autoplay || settings.FixedStep);
        Assert.Equal(Playbook.Solution, settings.Playbook);
        Assert.Null(settings.LookBookFolder);
    }

    [Fact]
    public void Every_option_reaches_the_settings()
    {
        // The folder has to exist, since a screenshot path into a missing folder is refused; the
        // temporary folder does.
        var screenshot = Path.Combine(Path.GetTempPath(), "last.png");
        // Some of these options need others here: --screenshot needs --frames, and --look-book
        // needs a window and --autoplay. The seed shows that a value with a leading minus is not
        // taken for an option.
        var settings = Settings("--data-dir", "saves", "--level", "4", "--reset-progress", "--seed", "-12", "--fullscreen",
            "--size", "720x1280", "--frames", "30", "--screenshot", screenshot, "--autoplay", "--fixed-step",
            "--playbook", "WrongSolution", "--look-book", "book", "--play-code", "H1-code");

        // The data folder stays as typed, while the look-book folder below is turned into a full
        // path.
        Assert.Equal("saves", settings.DataDirectory);
        Assert.Equal(4, settings.StartLevel);
        Assert.True(settings.ResetProgress);
        Assert.Equal(-12, settings.Seed);
        Assert.True(settings.Fullscreen);
        Assert.Equal(new WindowSize(720, 1280), settings.WindowSize);
        Assert.Equal(30, settings.FrameLimit);
        Assert.Equal(screenshot, settings.ScreenshotPath);
        Assert.True(settings.Autoplay);
        Assert.True(settings.FixedStep);
        Assert.Equal(Playbook.WrongSolution, settings.Playbook);
        Assert.Equal(Path.GetFullPath("book"), settings.LookBookFolder);
        Assert.Equal("H1-code", settings.PlayCode);
    }

    /// <summary>
    /// Tells a named value from a default. 540x960 is also the size used when none is given, yet
    /// naming it sets SizeGiven, which WindowSize alone could not show.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--size", "540x960" }, true, false)]
    [InlineData(new[] { "--windowed" }, false, true)]
    [InlineData(new[] { "--fullscreen", "--size", "800x600" }, true, true)]
    public void The_settings_say_which_of_the_windows_size_and_mode_the_command_line_named(string[] args, bool size, bool mode)
    {
        var settings = Settings(args);
        Assert.Equal((size, mode), (settings.SizeGiven, settings.ScreenModeGiven));
    }

    /// <summary>
    /// Three states: null when the option is absent, otherwise the forced choice.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--msaa", "on" }, true)]
    [InlineData(new[] { "--msaa", "off" }, false)]
    public void Smoothed_edges_are_left_to_the_renderer_unless_forced(string[] args, bool? expected)
    {
        Assert.Equal(expected, Settings(args).Multisampling);
    }

    /// <summary>
    /// The clock option is there because a replay is refused in a window without --fixed-step;
    /// --headless satisfies that rule too.
    /// </summary>
    [Theory]
    [InlineData("--record", "--headless")]
    [InlineData("--replay", "--headless")]
    [InlineData("--replay", "--fixed-step")]
    public void A_replay_is_recorded_or_played_back_from_a_full_path(string option, string clock)
    {
        var settings = Settings(option, "run.jsonl", clock);

        var path = option == "--record" ? settings.RecordPath : settings.ReplayPath;
        Assert.Equal(Path.GetFullPath("run.jsonl"), path);
    }

    [Fact]
    public void Headless_runs_take_a_frame_limit()
    {
        var settings = Settings("--headless", "--frames", "600");

        Assert.True(settings.Headless);
        Assert.Equal(600, settings.FrameLimit);
    }

    /// <summary>
    /// Each row breaks a rule and supplies what the other rules ask for: out.bmp comes with
    /// --frames 5, so that the file ending is what is wrong. The two --look-book rows reach the
    /// same message from different sides, one lacking the player and the other the window. The
    /// expected text may be just a part of the message, as with '--speed'.
    /// </summary>
    [Theory]
    [InlineData("--size 540", "--size: '540' is not a size; write it as WIDTHxHEIGHT, for example 540x960")]
    [InlineData("--size 50x960", "--size: '50x960' is out of range; each side must be from 100 to 16384")]
    [InlineData("--level 0", "--level: '0' is not a whole number from 1 up")]
    [InlineData("--level two", "--level: 'two' is not a whole number from 1 up")]
    [InlineData("--frames -5", "--frames: '-5' is not a whole number from 1 up")]
    [InlineData("--seed many", "--seed: 'many' is not a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number")]
    [InlineData("--headless --fullscreen", "--fullscreen needs a window; it cannot be used with --headless")]
    [InlineData("--windowed --fullscreen", "choose one of --windowed and --fullscreen")]
    [InlineData("--screenshot out.png", "--screenshot needs --frames N")]
    [InlineData("--screenshot out.bmp --frames 5", "--screenshot needs a file name ending in .png")]
    [InlineData("--headless --frames 5 --screenshot out.png", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--screenshot /no-such-folder/out.png --frames 5", "--screenshot: the folder /no-such-folder does not exist")]
    [InlineData("--msaa maybe", "--msaa: 'maybe' is neither on nor off")]
    [InlineData("--level-code", "Required argument missing for option: '--level-code'.")]
    [InlineData("--print-layout --autoplay", "--print-layout plays the level itself; it cannot be used with --autoplay or --screenshot")]
    [InlineData("--frame-bytes --print-records", "--frame-bytes counts the frames of a run; it cannot be used with --print-layout, --print-records or --level-code")]
    [InlineData("--speed 2", "'--speed'")]
    [InlineData("--record a.jsonl --replay b.jsonl --headless", "choose one of --record and --replay")]
    [InlineData("--replay b.jsonl", "--replay in a window needs --fixed-step (or use --headless)")]
    [InlineData("--replay b.jsonl --headless --level 2", "--level cannot be used with --replay, which takes it from the replay")]
    [InlineData("--replay b.jsonl --fixed-step --autoplay", "--autoplay cannot be used with --replay")]
    [InlineData("--replay b.jsonl --headless --seed 4", "--seed cannot be used with --replay")]
    [InlineData("--look-book book", "--look-book needs a window and the built-in player")]
    [InlineData("--autoplay --headless --look-book book", "--look-book needs a window and the built-in player")]
    [InlineData("--play-code H1-AAAA --levels mine", "choose one of --levels and --play-code")]
    [InlineData("--play-code", "Required argument missing for option: '--play-code'.")]
    public void A_bad_command_line_is_refused_with_a_message_that_names_the_problem(string commandLine, string expected)
    {
        // Splitting at each space means no argument in the table can contain one; names with
        // blanks are tested separately below.
        Assert.Contains(expected, Errors(commandLine.Split(' ')));
    }

    /// <summary>
    /// The name goes in as an argument of its own, so the blanks reach the parser intact.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_data_folder_name_is_refused_rather_than_read_as_the_user_data_folder(string name)
    {
        Assert.Contains("--data-dir needs a folder name", Errors("--data-dir", name));
    }

    /// <summary>
    /// The last parameter supplies a companion option. --headless meets the replay's need for a
    /// clock, but --look-book needs a window, so its row passes --autoplay instead. U+FFFD is the
    /// character decoders put in place of bytes they cannot read, so a name containing it is
    /// refused as invalid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("--levels", "", "--levels needs a folder name")]
    [InlineData("--record", "", "--record needs a file name")]
    [InlineData("--replay", " ", "--replay needs a file name")]
    [InlineData("--look-book", "", "--look-book needs a folder name", "--autoplay")]
    [InlineData("--data-dir", "saves-\uFFFD", "--data-dir: 'saves-\uFFFD' is not valid UTF-8 text")]
    [InlineData("--record", "run-\uFFFD.jsonl", "--record: 'run-\uFFFD.jsonl' is not valid UTF-8 text")]
    [InlineData("--levels", "levels\0", "--levels: 'levels\0' is not a usable path")]
    public void A_path_that_names_nothing_usable_is_refused_with_its_option_named(string option, string path, string expected, string others = "--headless")
    {
        Assert.Contains(expected, Errors(option, path, others));
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--replay")]
    public void The_layout_print_refuses_a_recording_rather_than_leave_it_unwritten(string option)
    {
        // --headless keeps the replay from being refused for its missing clock.
        Assert.Contains("--print-layout only prints the level's screen points; it plays no run to record or replay", Errors("--print-layout", option, "run.jsonl", "--headless"));
    }

    /// <summary>
    /// The upper end of the range is inclusive: int.MaxValue itself parses without overflow.
    /// </summary>
    [Fact]
    public void The_largest_level_number_is_taken()
    {
        Assert.Equal(int.MaxValue, Settings("--level", "2147483647").StartLevel);
    }
}
