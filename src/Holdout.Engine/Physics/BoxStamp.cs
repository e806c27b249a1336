namespace Holdout.Engine;

/// <summary>
/// What a collider's box was computed from: its object's pose version and the collider's own geometry version. The
/// same stamp means the same box, so that the physics sync need not compute it again.
/// </summary>
internal readonly record struct BoxStamp(int ObjectPose, int Geometry);
