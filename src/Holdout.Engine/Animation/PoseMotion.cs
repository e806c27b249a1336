namespace Holdout.Engine;

/// <summary>
/// Poses named children, as a strike does: over one play-through each child swings from its rest angles to its peak
/// and back, by the weight sin(π × cycle). Children that are missing are left out.
/// </summary>
public sealed class PoseMotion : IStateMotion
{
    private readonly ChildPose[] _poses;

    public PoseMotion(params ChildPose[] poses) => _poses = poses;

    public void Apply(SceneObject obj, float cycle, float deltaSeconds)
    {
        var weight = MathF.Sin(MathF.PI * cycle);
        foreach (var pose in _poses)
        {
            var child = FindDescendant(obj, pose.ChildName);
            if (child is not null) child.LocalRotation = EulerAngles.ToQuaternion(Vector3.Lerp(pose.RestDegrees, pose.PeakDegrees, weight));
        }
    }

    // Walks by index: the frame loop must not allocate an enumerator per child.
    private static SceneObject? FindDescendant(SceneObject obj, string name)
    {
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
