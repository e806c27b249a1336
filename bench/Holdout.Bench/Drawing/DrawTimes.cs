namespace Holdout.Bench.Drawing;

/// <summary>One side's drawing times: whole frames with their swap, and the part up to the swap.</summary>
internal sealed class DrawTimes
{
    public List<double> Frames { get; } = new();
    public List<double> UntilSwap { get; } = new();

    public void Add((double Frame, double UntilSwap) times)
    {
        Frames.Add(times.Frame);
        UntilSwap.Add(times.UntilSwap);
    }
}
