/*
 * Checks how a window's shape is stored, chosen and fitted from one run to the next. WindowMemory
 * works either on a data folder or on a store in memory: Remember writes a shape, Remembered reads
 * it back, and Choose joins it with the launch settings into final settings and a place, which is
 * null when the remembered one does not apply. Fitting to a monitor and following the player's
 * changes are tested on plain values, with no window open.
 */
using Holdout.Desktop.Launch;
using Holdout.Desktop.Window;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Window;

/// <summary>The window comes back in the shape it was left in, wholly on a monitor, unless the command line names another.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// Full screen, so that --windowed has something to override, and of a size that differs from
    /// those the --size rows ask for.
    /// </summary>
    private static readonly WindowShape Left = new(1400, 120, 800, 600, Fullscreen: true);
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_shape_remembered_in_the_data_folder_is_what_the_next_run_reads()
    {
        // Each step opens a new WindowMemory on the same folder, so the shape read at the end must
        // have come from disk and not from an object's own state.
        Assert.Null(WindowMemory.Open(_folder, new Log(new MemoryLogSink())).Remembered);
        WindowMemory.Open(_folder, new Log(new MemoryLogSink())).Remember(Left);

        Assert.Equal(Left, WindowMemory.Open(_folder, new Log(new MemoryLogSink())).Remembered);
        Assert.True(File.Exists(Path.Combine(_folder, WindowMemory.FileName)));
    }

    [Theory]
    [InlineData(new string[0], 800, 600, true, true)]
    [InlineData(new[] { "--size", "720x1280" }, 720, 1280, true, false)]
    [InlineData(new[] { "--windowed" }, 800, 600, false, true)]
    [InlineData(new[] { "--fullscreen", "--size", "1280x720" }, 1280, 720, true, false)]
    public void The_command_line_wins_over_what_is_remembered(string[] args, int width, int height, bool fullscreen, bool placed)
    {
        var memory = new WindowMemory(new MemoryPersistentStore());
        memory.Remember(Left);
        var command = new LaunchCommand(_ => 0);

        // Size and mode are overridden separately, but a size on the command line also drops the
        // place. With --size 720x1280 the remembered full screen stays and the place is null; with
        // --windowed the size stays 800x600 and the place is still the whole of Left, its own
        // Fullscreen flag true.
        var (settings, place) = memory.Choose(command.Read(command.Parse(args)));

        Assert.Equal(new WindowSize(width, height), settings.WindowSize);
        Assert.Equal(fullscreen, settings.Fullscreen);
        Assert.Equal(placed ? Left : null, place);
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(800, 99999)]
    public void A_stored_size_no_window_can_have_is_forgotten_and_the_defaults_stand(int width, int height)
    {
        var store = new MemoryPersistentStore();
        var memory = new WindowMemory(store);
        memory.Remember(Left);
        // Written straight to the store, past Remember. Each row spoils one dimension only, so a
        // single bad value is enough to discard the whole shape.
        store.SetInt(WindowMemory.WidthKey, width);
        store.SetInt(WindowMemory.HeightKey, height);

        Assert.Null(memory.Remembered);
        var (settings, place) = memory.Choose(new LaunchSettings());
        Assert.Equal(WindowSize.Portrait, settings.WindowSize);
        Assert.Null(place);
    }

    [Theory]
    // Already on the monitor: unchanged.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // Hanging off the right and the bottom: moved back.
    [InlineData(1800, 900, 540, 960, 1380, 120, 540, 960)]
    // Left of the monitor, and taller than it: moved and shrunk.
    [InlineData(-600, 0, 540, 1400, 0, 0, 540, 1080)]
    public void A_shape_is_brought_wholly_onto_its_monitor(int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var monitor = new MonitorArea(0, 0, 1920, 1080);
        // In the second row the right edge would be 1800 + 540 = 2340, so X becomes 1920 - 540 =
        // 1380, and Y becomes 1080 - 960 = 120. In the third the height is first cut from 1400 to
        // 1080, which leaves 0 as the only Y that fits.
        Assert.Equal(new WindowShape(fitX, fitY, fitWidth, fitHeight, false), new WindowShape(x, y, width, height, false).Inside(monitor));
    }

    [Fact]
    public void A_shape_on_a_second_monitor_stays_there()
    {
        // Monitors share one set of coordinates, and this one spans X from 1920 to 4480. The
        // shape's right edge, 3280, is inside that, but a fit that measured from 0 would compare
        // it with 2560 and move the window.
        var second = new MonitorArea(1920, 0, 2560, 1080);
        var shape = new WindowShape(2000, 100, 1280, 720, false);
        Assert.True(second.Holds(shape.Centre));
        Assert.Equal(shape, shape.Inside(second));
    }

    [Fact]
    public void Only_a_change_by_the_player_is_kept_and_only_once_it_has_stood_still()
    {
        var opened = new WindowShape(0, 0, 540, 960, false);
        var follower = new ShapeFollower(opened);
        const float frame = 1f / 60f;
        // Where the system puts the window while it opens is not the player's change.
        var placed = opened with { X = 690, Y = 60 };
        Assert.Null(follower.Follow(placed, frame));
        // Two seconds of standing still, twice what the drop below is given, show that the opening
        // place was taken as the new starting point and not merely delayed.
        for (var i = 0; i < 120; i++) Assert.Null(follower.Follow(placed, frame));
        Assert.Null(follower.Unkept);
        opened = placed;

        // A drag: a new place every frame keeps nothing until it stops.
        for (var i = 1; i <= 30; i++) Assert.Null(follower.Follow(opened with { X = i * 10 }, frame));
        var dropped = opened with { X = 300 };
        // One second of stillness must report the shape exactly once: the list comparison fails if
        // it is never handed out and also if it is handed out twice.
        var kept = Enumerable.Range(0, 60).Select(_ => follower.Follow(dropped, frame)).Where(shape => shape is not null).ToList();
        Assert.Equal([dropped], kept);
        Assert.Null(follower.Unkept);

        // Switched to full screen and the program closed at once: kept at the end.
        Assert.Null(follower.Follow(dropped with { Fullscreen = true }, frame));
        // Unkept holds a change that Follow has not handed out yet, so a caller that is closing
        // must read it or lose the last change. It was null above because the drop had already
        // been handed out.
        Assert.Equal(dropped with { Fullscreen = true }, follower.Unkept);
    }
}
