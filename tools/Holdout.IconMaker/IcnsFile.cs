/*
 * Packs PNG images, their bytes unchanged, into one array: a file header, then for each image a
 * type code, a length and the data. Each length counts its own 8 header bytes too.
 */
using System.Buffers.Binary;
using System.Text;

namespace Holdout.IconMaker;

/// <summary>A macOS icon file (.icns): PNG images under the four-letter type each size is known by.</summary>
internal static class IcnsFile
{
    private static readonly Dictionary<int, string> TypeOfSize = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        using var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes("icns"));
        // The total precedes the images, so it is summed first: PNGs of 100 and 200 bytes give 8 +
        // 108 + 208 = 324.
        WriteLength(file, 8 + images.Sum(image => 8 + image.Png.Length));
        foreach (var image in images)
        {
            // A size without an entry, such as 48, fails the whole file rather than being skipped.
            if (!TypeOfSize.TryGetValue(image.Size, out var type))
                throw new ArgumentException($"an .icns file has no type for {image.Size} px", nameof(images));
            file.Write(Encoding.ASCII.GetBytes(type));
            WriteLength(file, 8 + image.Png.Length);
            file.Write(image.Png);
        }
        return file.ToArray();
    }

    private static void WriteLength(Stream file, int length)
    {
        // Big-endian on every machine, unlike what BinaryWriter would write.
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        file.Write(bytes);
    }
}
