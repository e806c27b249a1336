namespace Holdout.Content.StartUp;

/// <summary>Whether this is a debug build, which shows the debug buttons during play.</summary>
public static class BuildKind
{
#if DEBUG
    public const bool IsDebug = true;
#else
    public const bool IsDebug = false;
#endif
}
