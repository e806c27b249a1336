/*
 * Resolves the requested folder to a path, then ensures it on disk, rethrowing the expected
 * failures of either step as UserErrorException, which DesktopProgram.Run prints before returning
 * the user-error exit code.
 */
using Holdout.Engine;
using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>Finds and creates the folder for saves and logs, turning what can go wrong into a message for the user.</summary>
internal static class DataFolderSetup
{
    public static string Prepare(string? requested)
    {
        // Declared outside the try because the second step and its error message need the resolved
        // path.
        string folder;
        try
        {
            folder = DataFolder.Resolve(requested);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UserErrorException($"cannot use '{requested}' as the data folder: {e.Message}");
        }
        catch (DataFolderUnknownException e)
        {
            throw new UserErrorException($"cannot find the user data folder: {e.Message}; name a folder for saves and logs with --data-dir DIR");
        }
        // Exception types not listed here pass through, and DesktopProgram.Run does not catch them
        // either.
        try
        {
            return DataFolder.Ensure(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"cannot create the data folder {folder}: {e.Message}");
        }
    }
}
