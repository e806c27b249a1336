namespace Holdout.Engine;

/// <summary>The state playing: its name and normalised time, which reaches 1 after one play-through and goes on counting.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
