namespace Holdout.Desktop.Tests.Startup;

/// <summary>The level file of the readme's worked example, read from the readme itself so that the example stays one that plays.</summary>
internal static class ReadmeExample
{
    private const string Start = "cat > my-levels/01.json <<'LEVEL'\n";
    private const string End = "\nLEVEL\n";

    public static string Level()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var from = readme.IndexOf(Start, StringComparison.Ordinal);
        Assert.True(from >= 0, "the readme has no worked example of a level file");
        from += Start.Length;
        return readme[from..readme.IndexOf(End, from, StringComparison.Ordinal)];
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Holdout.sln"))) return folder.FullName;
        throw new InvalidOperationException($"no Holdout.sln above {AppContext.BaseDirectory}");
    }
}
