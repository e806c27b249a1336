using System.Runtime.InteropServices;

namespace Holdout.Engine;

/// <summary>
/// Tells a regular file from a FIFO or a device without opening it. On Linux it asks the kernel through statx, whose
/// record has the same layout on every architecture; elsewhere only existence is known, and callers bound their reads.
/// </summary>
public static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeMask = 0x1;
    private const int ModeOffset = 28;
    private const int RecordSize = 256;
    private const int FileTypeBits = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what <paramref name="path"/> names, following links; <paramref name="problem"/> says why it is unreachable.</summary>
    public static FileKind Of(string path, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Special : FileKind.Absent;
        var record = new byte[RecordSize];
        if (Statx(CurrentFolder, path, 0, TypeMask, record) == 0)
            return (BitConverter.ToUInt16(record, ModeOffset) & FileTypeBits) == RegularFileType ? FileKind.Regular : FileKind.Special;
        var error = Marshal.GetLastPInvokeError();
        if (error is NoSuchEntry or NotAFolder) return FileKind.Absent;
        problem = Marshal.GetPInvokeErrorMessage(error);
        return FileKind.Unreachable;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] record);
}
