namespace Holdout.Hosting.Tests.Levels;

/// <summary>
/// Deleting one of the player's own levels: the later ones move down a number, each written anew as the number it
/// becomes, so the folder is still a set with no gaps, and the next new level takes the number after the last,
/// writing over nothing. A level that cannot take its new number stops the delete before anything changes.
/// </summary>
public sealed class OwnLevelFolderTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("holdout-own-levels-").FullName;
    private readonly OwnLevelFolder _folder;
    private readonly List<IReadOnlyList<(int From, int To)>> _heard = [];

    public OwnLevelFolderTests() => _folder = new OwnLevelFolder(_data, number => $"{number:00}.json", highestNumber: 99);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // A level's text names its number, as a level file's tutorial follows it.
    private string TextAs(int from, int to) => $"{File.ReadAllText(_folder.PathOf(from)).Split(' ')[0]} as {to}";

    public static TheoryData<int, int, string[]> Deletes => new()
    {
        // levels, the one deleted, what stands under 1, 2, ... afterwards
        { 3, 1, ["b as 1", "c as 2"] },
        { 3, 2, ["a as 1", "c as 2"] },
        { 3, 3, ["a as 1", "b as 2"] },
        { 1, 1, [] },
        { 5, 2, ["a as 1", "c as 2", "d as 3", "e as 4"] },
    };

    [Theory]
    [MemberData(nameof(Deletes))]
    public void A_delete_leaves_a_set_without_gaps_and_the_next_save_overwrites_nothing(int levels, int deleted, string[] left)
    {
        for (var i = 0; i < levels; i++) _folder.SaveNew(number => $"{(char)('a' + i)} as {number}");

        var moves = _folder.Delete(deleted, TextAs, _heard.Add);

        Assert.Equal(left, Texts());
        Assert.Equal(Enumerable.Range(deleted + 1, levels - deleted).Select(from => (from, from - 1)), moves);
        Assert.Equal([moves], _heard);
        Assert.Equal(levels, _folder.SaveNew(number => $"new as {number}"));
        Assert.Equal([.. left, $"new as {levels}"], Texts());
    }

    [Fact]
    public void A_level_that_cannot_take_its_new_number_leaves_the_folder_as_it_was()
    {
        for (var i = 0; i < 3; i++) _folder.SaveNew(number => $"{(char)('a' + i)} as {number}");

        Assert.Throws<InvalidDataException>(() => _folder.Delete(1, (from, to) => from == 3 ? throw new InvalidDataException("no") : TextAs(from, to), _heard.Add));

        Assert.Equal(["a as 1", "b as 2", "c as 3"], Texts());
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_gap_is_closed_lowest_first()
    {
        Directory.CreateDirectory(_folder.Folder);
        foreach (var number in new[] { 2, 3, 6 }) File.WriteAllText(_folder.PathOf(number), $"{number} as {number}");

        var moves = _folder.CloseGaps(TextAs, _heard.Add);

        Assert.Equal([(2, 1), (3, 2), (6, 3)], moves);
        Assert.Equal(["2 as 1", "3 as 2", "6 as 3"], Texts());
        Assert.Empty(_folder.CloseGaps(TextAs, _heard.Add));
    }

    [Fact]
    public void Closing_gaps_in_a_folder_not_made_yet_does_nothing() => Assert.Empty(_folder.CloseGaps(TextAs, _heard.Add));

    // Read by number, so a gap in the numbering fails as a missing file.
    private string[] Texts() =>
        Enumerable.Range(1, Directory.GetFiles(_folder.Folder).Length).Select(number => File.ReadAllText(_folder.PathOf(number))).ToArray();
}
