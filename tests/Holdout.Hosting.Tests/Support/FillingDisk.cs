namespace Holdout.Hosting.Tests.Support;

/// <summary>
/// One file on a disk with a given room left: a write larger than the room writes what fits and then fails as a full
/// disk does, leaving the part it wrote behind.
/// </summary>
internal sealed class FillingDisk : IDisposable
{
    private readonly MemoryStream _contents = new();

    public long RoomLeft { get; set; } = long.MaxValue;

    public byte[] Contents => _contents.ToArray();

    public Stream Open(string path) => new FileOnDisk(this);

    public void Dispose() => _contents.Dispose();

    private sealed class FileOnDisk(FillingDisk disk) : Stream
    {
        private readonly MemoryStream _file = disk._contents;

        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => _file.Length;
        public override long Position { get => _file.Position; set => _file.Position = value; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            var fits = (int)Math.Min(count, disk.RoomLeft);
            _file.Write(buffer, offset, fits);
            disk.RoomLeft -= fits;
            if (fits < count) throw new IOException("No space left on device");
        }

        public override void SetLength(long value)
        {
            disk.RoomLeft += Math.Max(0, _file.Length - value);
            _file.SetLength(value);
        }

        public override long Seek(long offset, SeekOrigin origin) => _file.Seek(offset, origin);
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
