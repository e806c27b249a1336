namespace Holdout.Engine;

/// <summary>The outcome of <see cref="BoundedFile.Read"/>: the bytes when read, the problem when refused or unreadable.</summary>
public readonly record struct BoundedRead(BoundedReadOutcome Outcome, byte[]? Bytes, string? Problem);
