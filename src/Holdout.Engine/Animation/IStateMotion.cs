namespace Holdout.Engine;

/// <summary>What a state does to its object each frame it plays. Motions are shared data: they keep no per-object state.</summary>
public interface IStateMotion
{
    /// <param name="cycle">How far through the current play-through, from 0 to 1.</param>
    void Apply(SceneObject obj, float cycle, float deltaSeconds);
}
