namespace Holdout.Engine;

public interface ISocialNetwork
{
    /// <summary>Starts the service; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialise(Action onComplete);
}
