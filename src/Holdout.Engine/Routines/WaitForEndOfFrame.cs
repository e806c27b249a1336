namespace Holdout.Engine;

/// <summary>Yielded by a routine: resume after this frame has been drawn, before destruction and scene swaps.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
