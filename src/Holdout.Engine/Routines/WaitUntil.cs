namespace Holdout.Engine;

/// <summary>Yielded by a routine: resume on the first later frame where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool IsDone => condition();
}
