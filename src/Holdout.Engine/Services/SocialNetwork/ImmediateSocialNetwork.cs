namespace Holdout.Engine;

/// <summary>The desktop has no social network to connect to, so its start-up completes at once.</summary>
public sealed class ImmediateSocialNetwork : ISocialNetwork
{
    public void Initialise(Action onComplete) => onComplete();
}
