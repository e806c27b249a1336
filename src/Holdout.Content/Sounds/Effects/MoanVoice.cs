using Holdout.Content.Sounds.Synthesis;

namespace Holdout.Content.Sounds.Effects;

/// <summary>One zombie's moan: a sagging pitch, a length, how fast the throat rattles, and the seed of its breath.</summary>
public readonly record struct MoanVoice(Glide Pitch, float Seconds, float RattleHz, uint BreathSeed);
