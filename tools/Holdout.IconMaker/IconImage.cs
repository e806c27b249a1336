namespace Holdout.IconMaker;

/// <summary>The icon at one size, as PNG bytes.</summary>
internal sealed record IconImage(int Size, byte[] Png);
