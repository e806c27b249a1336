using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>A crack in the classroom wall that grows open once, when the level manager picks it.</summary>
public sealed class WallCrack : Component
{
    public const float CrackSeconds = 0.5f;

    public SceneObject maskObj = null!;
    public float scale;

    public void StartCrack() => maskObj.ScaleTo(new Vector3(scale), CrackSeconds).SetEase(Ease.Linear);
}
