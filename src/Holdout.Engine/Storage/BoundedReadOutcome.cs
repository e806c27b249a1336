namespace Holdout.Engine;

public enum BoundedReadOutcome
{
    /// <summary>Nothing is there.</summary>
    Absent,

    Read,

    /// <summary>Something is there that is not a file to read: a FIFO, a device, a folder, or more than the bound.</summary>
    Refused,

    /// <summary>A file is there but cannot be read (permissions, an I/O error).</summary>
    Unreadable,
}
