namespace Holdout.Game.Placement;

/// <summary>A lowest and a highest value along one axis; when they cross, a value below both still goes to the lower one.</summary>
public readonly record struct Limits(float Lower, float Upper)
{
    public float Clamp(float value) => value < Lower ? Lower : value > Upper ? Upper : value;
}
