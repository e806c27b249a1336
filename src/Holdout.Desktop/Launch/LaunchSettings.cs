using Holdout.Content.Autoplay;

namespace Holdout.Desktop.Launch;

/// <summary>How this run of the program was asked to start, read from its command line.</summary>
internal sealed record LaunchSettings
{
    /// <summary>The user data folder; null for the platform's own.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A folder of the player's own level files to play instead of the shipped ones; a full path, or null.</summary>
    public string? LevelsDirectory { get; init; }

    /// <summary>The level to start at; null keeps the stored progress.</summary>
    public int? StartLevel { get; init; }

    public bool ResetProgress { get; init; }
    public int? Seed { get; init; }
    public bool Fullscreen { get; init; }
    public WindowSize WindowSize { get; init; } = WindowSize.Portrait;

    /// <summary>The command line named the size (--size); it wins over the remembered one.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>The command line named --windowed or --fullscreen; it wins over the remembered one.</summary>
    public bool ScreenModeGiven { get; init; }

    /// <summary>Frames to run before the program exits by itself; null runs until the window is closed.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where the last frame is saved as PNG; a full path.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>Lets the built-in player play the levels.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Which stored moves the built-in player plays.</summary>
    public Playbook Playbook { get; init; } = Playbook.Solution;

    /// <summary>Where the look book's pictures of each beat of a level go; null takes none.</summary>
    public string? LookBookFolder { get; init; }

    /// <summary>Steps the windowed game by exactly <see cref="Running.HeadlessRun.FrameTime"/> a frame instead of the real frame time.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Where this run is written as a replay; a full path.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The replay this run plays back instead of the player's input; a full path.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Four samples a pixel on or off; null leaves it to the renderer (off on a software one).</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Prints the screen points of the level's placing view instead of playing; see <see cref="Running.LayoutPrint"/>.</summary>
    public bool PrintLayout { get; init; }

    /// <summary>A level file whose code to print instead of playing (<c>--level-code</c>).</summary>
    public string? LevelCodeFile { get; init; }

    /// <summary>A level code whose level to play, as a set of its own (<c>--play-code</c>).</summary>
    public string? PlayCode { get; init; }

    /// <summary>Prints every level's record instead of playing; see <see cref="Running.RecordsPrint"/>.</summary>
    public bool PrintRecords { get; init; }

    /// <summary>Prints, when the run ends, what the last level's steady frames allocated; see <see cref="Running.SteadyFrameBytes"/>.</summary>
    public bool FrameBytes { get; init; }
}
