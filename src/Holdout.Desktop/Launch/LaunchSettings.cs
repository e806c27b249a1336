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

    /// <summary>Frames to run before the program exits by itself; null runs until the window is closed.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where the last frame is saved as PNG; a full path.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>Lets the built-in player play the levels.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Steps the windowed game by exactly <see cref="Running.HeadlessRun.FrameTime"/> a frame instead of the real frame time.</summary>
    public bool FixedStep { get; init; }
}
