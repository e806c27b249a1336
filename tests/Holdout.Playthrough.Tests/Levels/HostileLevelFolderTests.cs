/*
 * Fills a temporary folder with missing, stray, oversized or malformed level files and checks the
 * LevelDescriptionException that LevelScenes.Descriptions throws for it. Tests first arrange the
 * folder, often from copies of the shipped levels, then call Refusal, which does the reading under
 * a time limit and returns the exception. The folder belongs to one test instance and is deleted
 * with it.
 */
using System.Text.Json.Nodes;
using Holdout.Content;
using Holdout.Content.LevelDescriptions;

namespace Holdout.Playthrough.Tests.Levels;

/// <summary>Level folders and files as a careless or hostile hand leaves them: each refused with the file and the problem.</summary>
public sealed class HostileLevelFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-hostile-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FileOf(int number) => Path.Combine(_folder, LevelLibrary.FileNameOf(number));

    private void CopyShipped()
    {
        foreach (var file in Directory.EnumerateFiles(LevelLibrary.Shipped.Folder, "*.json")) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
    }

    /// <summary>
    /// Reads on a worker task so that an endless read or count fails the test after 20 seconds
    /// instead of hanging the run. If the levels are read without a refusal, the failed assertion
    /// inside the task comes out of Wait wrapped in an AggregateException. With no argument it
    /// reads the test's own folder.
    /// </summary>
    private LevelDescriptionException Refusal(string? folder = null)
    {
        var reading = Task.Run(() => Assert.Throws<LevelDescriptionException>(() => LevelScenes.Descriptions(new LevelLibrary(folder ?? _folder))));
        Assert.True(reading.Wait(TimeSpan.FromSeconds(20)), "reading the levels did not finish");
        return reading.Result;
    }

    [Fact]
    public void A_missing_folder_is_named()
    {
        var missing = Path.Combine(_folder, "gone");

        var refusal = Refusal(missing);

        Assert.Equal((missing, "is missing"), (refusal.File, refusal.Problem));
    }

    [Fact]
    public void A_folder_without_level_files_is_named()
    {
        // A .json file whose name is not a number must not count as a level, so the folder is
        // still empty of levels.
        File.WriteAllText(Path.Combine(_folder, "notes.json"), "{}");

        var refusal = Refusal();

        Assert.Equal(_folder, refusal.File);
        Assert.StartsWith("holds no level files", refusal.Problem);
    }

    [Fact]
    public void A_stray_file_numbered_far_past_the_levels_is_named_instead_of_counted_up_to()
    {
        CopyShipped();
        // This is the largest int, so the name still parses as a number, and a loop over the
        // missing levels below it would run about two billion times.
        var stray = Path.Combine(_folder, "2147483647.json");
        File.WriteAllText(stray, "{}");

        var refusal = Refusal();

        Assert.Equal(stray, refusal.File);
        Assert.Contains($"past the highest level number, {LevelLibrary.HighestNumber}", refusal.Problem);
    }

    [Theory]
    [InlineData("a link to an endless device", "cannot be read: it is not a regular file")]
    [InlineData("a file of more than a mebibyte", "cannot be read: it is larger than 1 MiB")]
    public void A_level_file_that_is_no_level_text_is_refused_unread(string what, string problem)
    {
        CopyShipped();
        // The old file has to go first, because a link cannot be created where a file exists.
        File.Delete(FileOf(1));
        if (what.StartsWith("a link")) File.CreateSymbolicLink(FileOf(1), "/dev/zero");
        else File.WriteAllText(FileOf(1), File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, "01.json")) + new string(' ', 1 << 20));

        var refusal = Refusal();

        Assert.Equal((FileOf(1), problem), (refusal.File, refusal.Problem));
    }

    /// <summary>
    /// The doubled backslash puts the JSON escape itself into the file, not the character. A bad
    /// value can be reported under its field, but a bad field name cannot be quoted, so the second
    /// row expects "(document)".
    /// </summary>
    [Theory]
    [InlineData("\"tutorial\": \"placement\"", "\"tutorial\": \"\\ud800\"", "tutorial", "is not valid text: it holds an escaped lone surrogate")]
    [InlineData("\"tutorial\":", "\"\\udc00\": 1, \"tutorial\":", "(document)", "holds a field name that is not valid text: it has an escaped lone surrogate")]
    public void A_lone_surrogate_in_a_level_is_named_with_its_field(string find, string replace, string field, string problem)
    {
        var text = File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, "01.json"));
        // Guards the replacement below: without a match the level would stay valid and the test
        // would prove nothing about surrogates.
        Assert.Contains(find, text);
        File.WriteAllText(FileOf(1), text.Replace(find, replace));

        var refusal = Refusal();

        Assert.Equal((FileOf(1), field, problem), (refusal.File, refusal.Field, refusal.Problem));
    }

    [Theory]
    [InlineData("items", 40)]
    [InlineData("zombies", 30)]
    [InlineData("persons", 10)]
    [InlineData("students", 20)]
    [InlineData("wallCracks", 30)]
    [InlineData("targets", 16)]
    [InlineData("targets[0].openings", 8)]
    [InlineData("solution", 80)]
    public void A_level_past_a_sane_size_is_refused_naming_the_field_and_the_limit(string field, int limit)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelLibrary.Shipped.Folder, "09.json")))!;
        // Walks the dotted path: "targets[0].openings" splits in two, the first part loses its
        // last three characters to give "targets" and steps into entry 0, and "openings" then
        // yields the list.
        var list = field.Split('.').Aggregate(level, (node, part) => part.EndsWith("[0]") ? node[part[..^3]]![0]! : node[part]!).AsArray();
        // Clones of this entry fill the list to one past the limit, 41 for items. They must be
        // clones because a node cannot sit in an array twice.
        var first = list.FirstOrDefault() ?? throw new InvalidOperationException($"level 9 has no {field} to copy");
        while (list.Count <= limit) list.Add(first.DeepClone());
        File.WriteAllText(FileOf(1), level.ToJsonString());

        var refusal = Refusal();

        // Cloned items share an id as well, so expecting the limit here means the count is checked
        // before the entries are compared.
        Assert.Equal((field, $"must hold at most {limit} entries, found {limit + 1}"), (refusal.Field, refusal.Problem));
    }
}
