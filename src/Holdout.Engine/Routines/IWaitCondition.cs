namespace Holdout.Engine;

/// <summary>Something a routine can yield to wait for; it resumes on the first frame where it is done.</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}
