using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>Marks a target's zone object in the scene; the zone's contacts are read by the items' shape sensors, not here.</summary>
public sealed class TargetChecker : Component;
