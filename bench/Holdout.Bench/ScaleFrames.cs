namespace Holdout.Bench;

/// <summary>The update times of one level size's frames: all of them, the tray's fill and steady play after it.</summary>
internal sealed class ScaleFrames
{
    public List<double> All { get; } = new();
    public List<double> Fill { get; } = new();
    public List<double> Steady { get; } = new();

    public void Add(ScaleFrames other)
    {
        All.AddRange(other.All);
        Fill.AddRange(other.Fill);
        Steady.AddRange(other.Steady);
    }
}
