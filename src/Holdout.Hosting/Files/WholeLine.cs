using System.Text;

namespace Holdout.Hosting;

/// <summary>
/// Appends one line to a file so that the file only ever holds whole lines: a write cut short (a full disk) is taken
/// back, so the next line, written once there is room again, does not run into half of this one.
/// </summary>
public static class WholeLine
{
    /// <summary>UTF-8 without a byte-order mark, which a line-by-line reader would take for part of the first line.</summary>
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes <paramref name="line"/> and a line end at the end of <paramref name="stream"/>; throws what the write threw.
    /// A stream that cannot seek (a device) is written as it stands and has nothing to take back.
    /// </summary>
    public static void Append(Stream stream, string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        var end = stream.CanSeek ? stream.Seek(0, SeekOrigin.End) : -1;
        try
        {
            stream.Write(bytes);
            stream.Flush();
        }
        catch (IOException)
        {
            if (end >= 0) TakeBack(stream, end);
            throw;
        }
    }

    private static void TakeBack(Stream stream, long end)
    {
        try
        {
            stream.SetLength(end);
        }
        catch (IOException)
        {
            // Shortening a file needs no room, so this hardly fails; if it does, the write's own error is the news.
        }
    }
}
