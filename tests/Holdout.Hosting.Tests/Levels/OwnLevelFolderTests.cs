namespace Holdout.Hosting.Tests.Levels;

/// <summary>
/// Deleting one of the player's own levels: the later ones move down a number, so the folder is still a set with no
/// gaps, and the next new level takes the number after the last, writing over nothing.
/// </summary>
public sealed class OwnLevelFolderTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-own-levels-").FullName;
    private readonly OwnLevelFolder _folder;

    public OwnLevelFolderTests() => _folder = new OwnLevelFolder(_data, number => $"{number:00}.json", highestNumber: 99);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<int, int, string[]> Deletes => new()
    {
        // levels, the one deleted, what stands under 1, 2, ... afterwards
        { 3, 1, ["b", "c"] },
        { 3, 2, ["a", "c"] },
        { 3, 3, ["a", "b"] },
        { 1, 1, [] },
        { 5, 2, ["a", "c", "d", "e"] },
    };

    [Theory]
    [MemberData(nameof(Deletes))]
    public void A_delete_leaves_a_set_without_gaps_and_the_next_save_overwrites_nothing(int levels, int deleted, string[] left)
    {
        for (var i = 0; i < levels; i++) _folder.SaveNew(_ => ((char)('a' + i)).ToString());

        var moves = _folder.Delete(deleted);

        Assert.Equal(left, Texts());
        Assert.Equal(Enumerable.Range(deleted + 1, levels - deleted).Select(from => (from, from - 1)), moves);
        Assert.Equal(levels, _folder.SaveNew(_ => "new"));
        Assert.Equal([.. left, "new"], Texts());
    }

    [Fact]
    public void A_gap_left_by_a_delete_cut_short_is_closed_lowest_first()
    {
        foreach (var number in new[] { 2, 3, 6 }) File.WriteAllText(WriteReady(number), $"{number}");

        var moves = _folder.CloseGaps();

        Assert.Equal([(2, 1), (3, 2), (6, 3)], moves);
        Assert.Equal(["2", "3", "6"], Texts());
        Assert.Empty(_folder.CloseGaps());
    }

    [Fact]
    public void Closing_gaps_in_a_folder_not_made_yet_does_nothing() => Assert.Empty(_folder.CloseGaps());

    private string WriteReady(int number)
    {
        Directory.CreateDirectory(_folder.Folder);
        return _folder.PathOf(number);
    }

    // Read by number, so a gap in the numbering fails as a missing file.
    private string[] Texts() =>
        Enumerable.Range(1, Directory.GetFiles(_folder.Folder).Length).Select(number => File.ReadAllText(_folder.PathOf(number))).ToArray();
}
