/*
 * Runs LevelCodePrint on level files and checks both outcomes: one code line on the given writer
 * with a success exit code, or a UserErrorException whose message names the option and the reason.
 * Files for the refused cases go into a temporary folder that Dispose deletes after each test
 * case.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Desktop.Running;
using Holdout.Desktop.Startup;

namespace Holdout.Desktop.Tests.Launch;

public sealed class LevelCodePrintTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-code-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_level_file_prints_the_code_that_opens_the_same_level()
    {
        // The expected code is computed from the same shipped level, so the test holds when that
        // level is edited.
        var file = Path.Combine(LevelLibrary.Shipped.Folder, LevelLibrary.FileNameOf(21));
        var output = new StringWriter();

        Assert.Equal(ExitCodes.Success, LevelCodePrint.Run(file, output));

        var code = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(LevelCode.Of(LevelLibrary.Shipped.Load(21)), code);
    }

    /// <summary>
    /// The first file holds valid JSON, so its name alone is at fault. A null text leaves the file
    /// unwritten, which gives the unreadable case.
    /// </summary>
    [Theory]
    [InlineData("level.json", "{}", "is not named by a level number")]
    [InlineData("03.json", "{ \"tutorial\": ", "is not valid JSON")]
    [InlineData("04.json", null, "cannot be read")]
    public void A_file_that_is_no_level_is_refused_with_one_line(string name, string? text, string reason)
    {
        var file = Path.Combine(_folder, name);
        if (text is not null) File.WriteAllText(file, text);

        var refused = Assert.Throws<UserErrorException>(() => LevelCodePrint.Run(file, new StringWriter()));

        Assert.StartsWith("--level-code: ", refused.Message);
        Assert.Contains(reason, refused.Message);
    }
}
