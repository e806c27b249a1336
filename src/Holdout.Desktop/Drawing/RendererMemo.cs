namespace Holdout.Desktop.Drawing;

/// <summary>
/// The name of the renderer that drew the window last time, kept in the data folder: the renderer is known only once a
/// window is open, and the window has to be asked for smoothed edges before, so the next start goes by the last one.
/// </summary>
internal sealed class RendererMemo(string? folder)
{
    public const string FileName = "renderer.txt";

    private string? Path => folder is null ? null : System.IO.Path.Combine(folder, FileName);

    /// <summary>The renderer of the last run; null on a first run, without a folder, or when the file cannot be read.</summary>
    public string? Last()
    {
        try
        {
            return Path is { } path && File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the name for the next start; a folder that refuses it only costs that start the guess.</summary>
    public void Remember(string renderer)
    {
        if (Path is not { } path || Last() == renderer) return;
        try
        {
            File.WriteAllText(path, renderer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
