namespace Holdout.Desktop.Replays;

/// <summary>The options a recorded run was started with; the replay takes the window size from them, the rest is for the reader.</summary>
internal sealed record RecordedOptions(bool ResetProgress, string Size, bool Autoplay, bool FixedStep, bool Headless, int? Level = null);
