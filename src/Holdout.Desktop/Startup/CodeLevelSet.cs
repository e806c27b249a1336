using System.Security.Cryptography;
using System.Text;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>
/// <c>--play-code CODE</c>: the level a code holds becomes level 1 of a set of its own, a folder inside the data folder
/// named by a digest of the level's text, and is played from there as <c>--levels</c> plays a folder, so the same
/// level keeps its progress however its code was copied, and apart from every other set. As level 1 it shows the
/// placing tutorial, which the reader ties to that number, whatever it showed where it was made.
/// </summary>
internal static class CodeLevelSet
{
    public const string FolderName = "level-codes";
    public const string Option = "--play-code";

    /// <summary>The level <paramref name="code"/> holds, or the one line that says why it cannot be played.</summary>
    public static LevelDescription Read(string code)
    {
        try
        {
            return LevelCode.ReadAs(code, 1, Option);
        }
        catch (LevelCodeException refused)
        {
            throw new UserErrorException($"{Option}: {refused.Message}");
        }
    }

    /// <summary>Writes <paramref name="level"/> into its set's folder, if it is not there yet, and returns the folder of level files.</summary>
    public static string Unpack(LevelDescription level, string dataFolder)
    {
        var text = LevelFileText.Of(level);
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
        var set = new OwnLevelFolder(Path.Combine(dataFolder, FolderName, digest), LevelLibrary.FileNameOf, LevelLibrary.HighestNumber);
        try
        {
            // The folder is named by what it holds, so a file already there is this very level.
            if (!File.Exists(set.PathOf(1))) set.Replace(1, text);
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"{Option}: the level cannot be written into {set.Folder}: {unusable.Message}");
        }
        return set.Folder;
    }
}
