/*
 * Exercises DataFolder.Resolve with its outside sources passed in as delegates, one looking up
 * environment variables and one giving the listed home folder. Placeholders in the cases are
 * turned by Real into two temporary folders made for each test instance, so this machine's own
 * HOME plays no part there. A last test asks the real UserDatabase instead.
 */
namespace Holdout.Hosting.Tests.Storage;

/// <summary>
/// Where the user data folder is found on Linux: from XDG_DATA_HOME, HOME or the user database, never relative to the
/// folder the game was started from.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// A full path that does not exist, so it is turned down for being absent and not for being
    /// relative.
    /// </summary>
    private const string Gone = "/tmp/holdout-no-such-home/deeper";
    private readonly string _home = Directory.CreateTempSubdirectory("holdout-home-").FullName;
    private readonly string _listed = Directory.CreateTempSubdirectory("holdout-listed-").FullName;

    public void Dispose()
    {
        Directory.Delete(_home, recursive: true);
        Directory.Delete(_listed, recursive: true);
    }

    // Stand-ins in the table: "@home" and "@listed" are folders that are there, Gone is one that is not.
    public static TheoryData<string?, string?, string?, string> Homes => new()
    {
        { "@home", null, "@listed", "@home/.local/share/holdout" },
        { "@home", "", "@listed", "@home/.local/share/holdout" },
        { "@home", "relative/data", "@listed", "@home/.local/share/holdout" },
        { "@home", "/xdg/data", "@listed", "/xdg/data/holdout" },
        { null, null, "@listed", "@listed/.local/share/holdout" },
        { "", null, "@listed", "@listed/.local/share/holdout" },
        { ".", null, "@listed", "@listed/.local/share/holdout" },
        { "relative/home", null, "@listed", "@listed/.local/share/holdout" },
        { Gone, null, "@listed", "@listed/.local/share/holdout" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void The_home_folder_is_HOME_when_it_is_there_by_a_full_path_else_the_user_database_s(string? home, string? xdg, string? listed, string expected)
    {
        // On other systems the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        var folder = DataFolder.Resolve(null, Environment(home, xdg), () => Real(listed));

        Assert.Equal(Real(expected), folder);
        Assert.True(Path.IsPathFullyQualified(folder));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("relative", "relative")]
    [InlineData(Gone, Gone)]
    [InlineData("", "")]
    public void With_no_usable_home_anywhere_the_folder_is_refused_rather_than_made_relative(string? home, string? listed)
    {
        if (!OperatingSystem.IsLinux()) return;

        // XDG_DATA_HOME is unset in each row, leaving only the two homes to supply a path.
        Assert.Throws<DataFolderUnknownException>(() => DataFolder.Resolve(null, Environment(home, null), () => listed));
    }

    [Fact]
    public void The_user_database_names_this_user_s_home_folder_by_a_full_path()
    {
        if (!OperatingSystem.IsLinux()) return;

        var listed = UserDatabase.Home();

        Assert.NotNull(listed);
        Assert.True(Path.IsPathFullyQualified(listed));
    }

    /// <summary>
    /// XDG_DATA_HOME goes through as written, without placeholder expansion, and other names read
    /// as unset.
    /// </summary>
    private Func<string, string?> Environment(string? home, string? xdg) =>
        name => name switch { "HOME" => Real(home), "XDG_DATA_HOME" => xdg, _ => null };

    /// <summary>
    /// Null stays null and "" stays empty, which keeps the unset and empty cases distinct.
    /// </summary>
    private string? Real(string? standIn) => standIn?.Replace("@listed", _listed).Replace("@home", _home);
}
