namespace Holdout.Desktop.Startup;

internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something the user can fix: an option, the display, the data folder. The command-line parser uses it too.</summary>
    public const int UserError = 1;

    /// <summary>A replay ended differently from its recording; the log says how.</summary>
    public const int ReplayDiffers = 3;

    /// <summary>A fault of the program itself; the log has the stack trace.</summary>
    public const int Fault = 70;
}
