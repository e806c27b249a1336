using System.Security.Cryptography;
using System.Text;
using Holdout.Content.LevelDescriptions;
using Holdout.Desktop.Launch;

namespace Holdout.Desktop.Startup;

/// <summary>
/// The levels a run plays, the shipped ones or a folder of the player's own (<c>--levels</c>), and the folder that
/// keeps their progress: the data folder itself for the shipped levels, a folder of its own for every other set, so
/// that playing one set never moves the other's level number on.
/// </summary>
internal sealed record LevelSet(LevelLibrary Library, string StoreFolder)
{
    public const string LevelSetsFolderName = "level-sets";

    public static LevelSet For(LaunchSettings settings, string dataFolder)
    {
        if (settings.LevelsDirectory is not { } folder) return new LevelSet(LevelLibrary.Shipped, dataFolder);
        if (!Directory.Exists(folder)) throw new UserErrorException($"--levels: {folder} is not a folder");
        LevelLibrary library;
        try
        {
            library = new LevelLibrary(folder);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"--levels: cannot read the folder {folder} ({unreadable.Message})");
        }
        if (library.Count == 0) throw new UserErrorException($"--levels: {folder} holds no level files named by their number (01.json, 02.json, ...)");
        var store = StoreFolderOf(dataFolder, folder);
        try
        {
            Directory.CreateDirectory(store);
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"the progress folder {store} for the levels in {folder} cannot be made: {unusable.Message}");
        }
        return new LevelSet(library, store);
    }

    // Named by a digest of the folder's real path (links resolved, so that a link to the folder finds the same
    // progress), never by the folder's name, so that no name can lead out of the data folder.
    public static string StoreFolderOf(string dataFolder, string levelsFolder)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(RealPath.Of(levelsFolder)));
        return Path.Combine(dataFolder, LevelSetsFolderName, Convert.ToHexStringLower(digest)[..16]);
    }
}
