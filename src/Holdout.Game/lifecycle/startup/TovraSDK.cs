using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// Starts the social-network and analytics services when the game starts. On iOS the player is asked about
/// tracking first, and analytics starts with whatever the answer is.
/// </summary>
public sealed class TovraSDK : Component, ITrackingAuthorizationListener
{
    protected override void OnStart()
    {
        Engine.SocialNetwork.Initialise(() => { });
        if (Engine.Platform == RuntimePlatform.IPhonePlayer)
        {
            Engine.Analytics.RequestTrackingAuthorization(this);
            return;
        }
        Engine.Analytics.Initialise();
    }

    public void OnTrackingAuthorization(TrackingAuthorization answer) => Engine.Analytics.Initialise();
}
