namespace Holdout.Engine;

/// <summary>A named child (direct or deeper) and the local Euler angles in degrees it rests at and swings to.</summary>
public sealed record ChildPose(string ChildName, Vector3 RestDegrees, Vector3 PeakDegrees);
