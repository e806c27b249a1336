using System.Collections;

namespace Holdout.Content.Autoplay;

/// <summary>
/// Counts what the built-in player's own steps allocate on the frame loop's thread, so that a measurement of the
/// game's frames can leave the player out: it drives the game and is no part of it.
/// </summary>
public sealed class AllocationMeter
{
    /// <summary>The bytes the metered steps have allocated so far.</summary>
    public long Bytes { get; private set; }

    /// <summary>The routine, and every routine it waits on in turn, with each step counted.</summary>
    public IEnumerator Metered(IEnumerator routine) => new MeteredRoutine(this, routine);

    internal void Add(long bytes) => Bytes += bytes;
}
