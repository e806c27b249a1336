using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Behaviours;

/// <summary>Holds objects meant only for debug builds; outside them it removes itself with everything under it.</summary>
public sealed class DebugContainer : Component
{
    protected override void OnCreate()
    {
        if (TovraConfig.Instance?.IsDebug != true) Object.Destroy();
    }
}
