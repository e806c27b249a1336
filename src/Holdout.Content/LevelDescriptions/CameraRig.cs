using System.Numerics;

namespace Holdout.Content.LevelDescriptions;

/// <summary>A camera placed in world units, looking at a point, with a vertical field of view in degrees.</summary>
public sealed record CameraRig(Vector3 Position, Vector3 LookAt, float FieldOfView);
