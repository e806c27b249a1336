/*
 * Checks that a log sink on a disk that fills up, gains room and fills again keeps whole lines
 * only and can still be disposed of.
 */
using Holdout.Engine;
using Holdout.Hosting;
using Holdout.Hosting.Tests.Support;

namespace Holdout.Hosting.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_full_disk_drops_lines_whole_and_closing_the_log_does_not_throw()
    {
        using var disk = new FillingDisk();
        var sink = new FileLogSink(disk.Open(FileLogSink.FileName));
        var log = new Log(sink);
        log.Info("first");

        disk.RoomLeft = 10;
        log.Warning("a line that does not fit");
        disk.RoomLeft = long.MaxValue;
        log.Info("last");
        disk.RoomLeft = 0;
        log.Info("at the exit");
        sink.Dispose();

        var lines = System.Text.Encoding.UTF8.GetString(disk.Contents).Split('\n');
        // Two whole lines plus the empty piece after the last newline; the two lines that did not
        // fit leave no trace.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("first", lines[0]);
        Assert.EndsWith("last", lines[1]);
    }
}
