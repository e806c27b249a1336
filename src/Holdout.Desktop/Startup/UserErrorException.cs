using Holdout.Content.LevelDescriptions;

namespace Holdout.Desktop.Startup;

/// <summary>A problem the user can fix (no display, an unusable folder); its message is shown alone on standard error.</summary>
internal sealed class UserErrorException(string message) : Exception(message)
{
    /// <summary>A level file the player broke or changed by hand, named with its field and its problem.</summary>
    public static UserErrorException LevelRefused(LevelDescriptionException broken) => new($"a level file cannot be used: {broken.Message}");
}
