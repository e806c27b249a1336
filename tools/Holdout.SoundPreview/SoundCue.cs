using Holdout.Game.Lifecycle;

namespace Holdout.SoundPreview;

/// <summary>Something the game asks of its audio at a moment of a sequence, in seconds from the sequence's start.</summary>
public sealed record SoundCue(float Seconds, Action<TovraAudio> Play);
