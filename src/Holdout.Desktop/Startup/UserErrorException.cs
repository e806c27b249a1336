namespace Holdout.Desktop.Startup;

/// <summary>A problem the user can fix (no display, an unusable folder); its message is shown alone on standard error.</summary>
internal sealed class UserErrorException(string message) : Exception(message);
