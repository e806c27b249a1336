namespace Holdout.Engine;

/// <summary>What a path names, asked before opening it: a FIFO blocks the open and a device never ends.</summary>
public enum FileKind
{
    Absent,
    Regular,

    /// <summary>A directory, FIFO, device or socket: nothing the game wrote.</summary>
    Special,

    /// <summary>The path exists (or may) but cannot be looked at: a folder without permission, an I/O error.</summary>
    Unreachable,
}
