namespace Holdout.Engine;

/// <summary>The analytics service: started once per run, then told of the player's progression.</summary>
public interface IAnalytics
{
    void Initialise();

    /// <summary>Asks the player whether the game may track them (iOS); the answer goes to <paramref name="listener"/>.</summary>
    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);

    void ProgressionEvent(ProgressionStatus status, string label);
}
