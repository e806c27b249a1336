namespace Holdout.IconMaker;

/// <summary>A Windows icon file whose pictures are PNG images, as Windows reads them since Vista.</summary>
internal static class IcoFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = HeaderBytes + (EntryBytes * images.Count);
        foreach (var image in images)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(image.Size, 256);
            writer.Write((byte)(image.Size % 256)); // 256 is written as 0
            writer.Write((byte)(image.Size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0); // reserved
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(image.Png.Length);
            writer.Write(offset);
            offset += image.Png.Length;
        }
        foreach (var image in images) writer.Write(image.Png);
        writer.Flush();
        return file.ToArray();
    }
}
