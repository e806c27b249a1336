using Holdout.Engine;

namespace Holdout.Content.Templates.People;

/// <summary>Several motions played by one state, in order: a walk that also swings the legs.</summary>
public sealed class CombinedMotion(params IStateMotion[] motions) : IStateMotion
{
    public void Apply(SceneObject obj, float cycle, float deltaSeconds)
    {
        foreach (var motion in motions) motion.Apply(obj, cycle, deltaSeconds);
    }
}
