using Holdout.Hosting;

namespace Holdout.Desktop.Startup;

/// <summary>
/// Makes this run the data folder's only writer. A second instance on the same folder is refused with a line saying
/// why rather than run beside the first: two runs saving in turns would set each other's progress back.
/// </summary>
internal static class DataFolderWriter
{
    public static DataFolderLock Take(string folder) =>
        DataFolderLock.TryTake(folder) ?? throw new UserErrorException(
            $"another Holdout is already running on the data folder {folder}; close it first, or give this one a folder of its own with --data-dir");
}
