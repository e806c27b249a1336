namespace Holdout.Engine;

/// <summary>A named state: one play-through lasts <see cref="Length"/> seconds; a state that does not loop holds its last pose.</summary>
public sealed record AnimationState(string Name, float Length, bool Loop, IStateMotion? Motion);
