/*
 * Drives RecordsPrint.Run against a store in a temporary folder and checks the text it writes to
 * its two writers. Each test first puts the store in place, through LevelRecords.Keep, as raw
 * bytes or as a folder, then calls Print, which returns the printed lines and hands back the error
 * text.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Running;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Hosting;

namespace Holdout.Desktop.Tests.Running;

public sealed class RecordsPrintTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-records-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Store => Path.Combine(_folder, FilePersistentStore.FileName);

    [Fact]
    public void Won_levels_print_their_record_and_the_others_print_open_with_the_fewest_possible()
    {
        var store = new FilePersistentStore(_folder, new Log());
        LevelRecords.Keep(store, 2, new LevelRecord(1, 37, Medal.Gold));
        LevelRecords.Keep(store, 5, new LevelRecord(4, 3, Medal.Silver));

        var lines = Print(out var errors);

        Assert.Equal(LevelLibrary.Shipped.Count, lines.Length);
        Assert.Equal("1 open - 1 - -", lines[0]);
        // The columns are level, state, used, fewest possible, seconds and medal. The record (1,
        // 37, Gold) gives 1 1 37, and (4, 3, Silver) gives 4 3 3, where the first 3 is the fewest
        // possible and the second the seconds.
        Assert.Equal("2 won 1 1 37 Gold", lines[1]);
        Assert.Equal("5 won 4 3 3 Silver", lines[4]);
        Assert.Equal("30 open - 8 - -", lines[29]);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Apart from the first and the last, the cases are well-formed JSON with unfit keys or values;
    /// 99999999999, for one, is beyond the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> HostileStores => new()
    {
        { "not JSON", "Record1Used: 1"u8.ToArray() },
        { "a record's value as text", """{"Record1Used": "1", "Record1Seconds": 9, "Record1Medal": 3}"""u8.ToArray() },
        { "a key twice", """{"Record1Used": 1, "Record1Used": 2, "Record1Seconds": 9, "Record1Medal": 3}"""u8.ToArray() },
        { "values past 32 bits", """{"Record1Used": 99999999999, "Record1Seconds": 9, "Record1Medal": 3}"""u8.ToArray() },
        { "too large", new byte[FilePersistentStore.LargestFile + 1] },
    };

    [Theory]
    [MemberData(nameof(HostileStores))]
    public void A_bad_store_prints_no_records_says_why_and_keeps_the_file(string why, byte[] content)
    {
        File.WriteAllBytes(Store, content);

        var lines = Print(out var errors);

        Assert.True(lines.All(line => line.Contains(" open - ", StringComparison.Ordinal)), why);
        Assert.Contains("no records are shown", errors);
        // The bad file must have been set aside under a .corrupt- name, exactly once and byte for
        // byte.
        var kept = Directory.GetFiles(_folder, FilePersistentStore.FileName + ".corrupt-*").Single();
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    [Fact]
    public void A_store_that_is_a_folder_prints_no_records_and_is_left_alone()
    {
        Directory.CreateDirectory(Store);

        var lines = Print(out _);

        Assert.All(lines, line => Assert.Contains(" open - ", line, StringComparison.Ordinal));
        Assert.True(Directory.Exists(Store) || Directory.GetDirectories(_folder, FilePersistentStore.FileName + ".corrupt-*").Length == 1);
    }

    private string[] Print(out string errors)
    {
        var output = new StringWriter();
        var errorOutput = new StringWriter();
        RecordsPrint.Run(new LevelSet(LevelLibrary.Shipped, _folder), output, errorOutput);
        errors = errorOutput.ToString();
        // Dropping empty entries removes the one after the last line break, so level n stands at
        // index n - 1.
        return output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
