using Holdout.Engine;

namespace Holdout.Content.Templates.People;

/// <summary>Lifts a named child off its rest height and back once per play-through, as a jump for joy does.</summary>
public sealed class HopMotion(string childName, float restHeight, float height) : IStateMotion
{
    public void Apply(SceneObject obj, float cycle, float deltaSeconds)
    {
        var child = obj.Find(childName);
        if (child is null) return;
        child.LocalPosition = child.LocalPosition with { Y = restHeight + height * MathF.Sin(MathF.PI * cycle) };
    }
}
