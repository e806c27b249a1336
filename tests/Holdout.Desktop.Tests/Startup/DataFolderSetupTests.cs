/*
 * Runs DataFolderSetup.Prepare against a fresh temporary folder per test, checking that nested
 * folders are made and that a failure becomes a UserErrorException fit to show the player.
 */
using Holdout.Desktop.Startup;

namespace Holdout.Desktop.Tests.Startup;

public sealed class DataFolderSetupTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("holdout-data-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Creates_the_requested_folder_with_its_parents()
    {
        var requested = Path.Combine(_root, "a", "b");

        var folder = DataFolderSetup.Prepare(requested);

        Assert.Equal(requested, folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_user_error_naming_it()
    {
        var file = Path.Combine(_root, "a-file");
        File.WriteAllText(file, "");
        // A regular file stands where the parent folder should be, so creating the folder must
        // fail whatever rights the test runs with.
        var requested = Path.Combine(file, "saves");

        var error = Assert.Throws<UserErrorException>(() => DataFolderSetup.Prepare(requested));

        Assert.StartsWith($"cannot create the data folder {requested}: ", error.Message);
    }
}
