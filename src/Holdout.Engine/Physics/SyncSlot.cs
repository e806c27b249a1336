namespace Holdout.Engine;

/// <summary>A physics member's place in registration order and whether a change of it waits for the next step.</summary>
internal sealed class SyncSlot
{
    /// <summary>The order in which it was registered with the physics world; below zero while it is not registered.</summary>
    public int Order { get; set; } = -1;

    public bool IsRegistered => Order >= 0;

    /// <summary>Whether it is queued to be brought up to date before the next step.</summary>
    public bool Pending { get; set; }
}
