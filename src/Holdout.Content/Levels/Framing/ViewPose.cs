namespace Holdout.Content.Levels.Framing;

/// <summary>Where a camera rig stands and the point it looks at, in world units, with a vertical field of view in degrees.</summary>
public sealed record ViewPose(Vector3 Position, Vector3 LookAt, float FieldOfView);
