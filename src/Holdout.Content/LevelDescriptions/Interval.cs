namespace Holdout.Content.LevelDescriptions;

/// <summary>A lowest and a highest value, both included: a world span along one axis, or a random range of seconds.</summary>
public readonly record struct Interval(float Low, float High);
