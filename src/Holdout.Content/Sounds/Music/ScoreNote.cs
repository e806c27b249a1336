namespace Holdout.Content.Sounds.Music;

/// <summary>A note of the score: where it starts and how long it lasts, in beats, and its note number.</summary>
public readonly record struct ScoreNote(float Beat, float Beats, int Note);
