namespace Holdout.Engine;

/// <summary>The four answers to the tracking question.</summary>
public enum TrackingAuthorization
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
