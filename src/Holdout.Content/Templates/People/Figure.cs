using Holdout.Engine;

namespace Holdout.Content.Templates.People;

/// <summary>
/// The joints figures are posed by: each is an empty child placed at its pivot (a shoulder, a hip, the neck) whose
/// model hangs from it, so that a state machine turns a limb by turning its joint.
/// </summary>
public static class Figure
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";

    public static SceneObject Joint(SceneObject parent, string name, Vector3 pivot, IReadOnlyList<MeshPart> parts, params Material[] materials)
    {
        var joint = parent.Engine.CreateObject(name, parent);
        joint.LocalPosition = pivot;
        Parts.Draw(joint, name, parts, materials);
        return joint;
    }

    /// <summary>Puts every joint of the figure at its rest angles, as its state machine's first pose would.</summary>
    public static void Settle(SceneObject figure, IReadOnlyDictionary<string, Vector3> rest)
    {
        foreach (var (joint, angles) in rest)
        {
            var found = Descendant(figure, joint) ?? throw new InvalidOperationException($"the figure '{figure.Name}' has no joint '{joint}'");
            found.LocalRotation = EulerAngles.ToQuaternion(angles);
        }
    }

    private static SceneObject? Descendant(SceneObject obj, string name)
    {
        foreach (var child in obj.Children)
        {
            if (child.Name == name) return child;
            if (Descendant(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>A pose where every joint rests at <paramref name="rest"/> and swings to the peak given for it, or stays.</summary>
    public static PoseMotion Pose(IReadOnlyDictionary<string, Vector3> rest, params (string Joint, Vector3 Peak)[] swings) =>
        new(rest.Select(joint =>
        {
            var swing = Array.FindIndex(swings, s => s.Joint == joint.Key);
            return new ChildPose(joint.Key, joint.Value, swing < 0 ? joint.Value : swings[swing].Peak);
        }).ToArray());
}
