/*
 * Receives the player's tracking answer, which may come after the request returned.
 */
namespace Holdout.Engine;

public interface ITrackingAuthorizationListener
{
    void OnTrackingAuthorization(TrackingAuthorization answer);
}
