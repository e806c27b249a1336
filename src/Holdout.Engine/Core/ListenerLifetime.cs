namespace Holdout.Engine;

/// <summary>How long a component keeps a listener it subscribed to a notification that outlives it.</summary>
public enum ListenerLifetime
{
    /// <summary>Until the component is destroyed.</summary>
    UntilDestroyed,

    /// <summary>Until the component is next disabled (or destroyed, if that comes first).</summary>
    UntilDisabled,
}
