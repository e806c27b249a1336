namespace Holdout.Engine;

/// <summary>What the runner does to every tween of one target.</summary>
internal enum TargetAction
{
    Kill,
    Pause,
    Play,
    CountActive,
    CountPlaying,
}
