/*
 * Checks FontLocator.Find on files made in a temporary folder, which is deleted after each test.
 */
using Holdout.Desktop.Drawing;

namespace Holdout.Desktop.Tests.Drawing;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("holdout-fonts-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Font(string relativePath)
    {
        var path = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The content is empty, so the search has to succeed on the file name alone.
        File.WriteAllText(path, "");
        return path;
    }

    [Fact]
    public void Finds_the_most_preferred_font_anywhere_below_the_folders()
    {
        Font("first/Plain.ttf");
        var preferred = Font("second/truetype/dejavu/DEJAVUSANS-BOLD.TTF");
        // The missing folder must be passed over. Plain.ttf sits in an earlier folder but comes
        // second among the wanted names, and the wanted file's name differs in case.
        var folders = new[] { Path.Combine(_root, "missing"), Path.Combine(_root, "first"), Path.Combine(_root, "second") };

        Assert.Equal(preferred, FontLocator.Find(folders, ["DejaVuSans-Bold.ttf", "Plain.ttf"]));
    }

    [Fact]
    public void Finds_nothing_when_no_wanted_font_is_installed()
    {
        Font("fonts/Other.ttf");

        Assert.Null(FontLocator.Find([_root], FontLocator.PreferredFiles));
    }
}
