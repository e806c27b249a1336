namespace Holdout.Engine;

/// <summary>A collider or rigid body as the physics sync sees it.</summary>
internal interface ISyncedMember
{
    SyncSlot Sync { get; }
}
