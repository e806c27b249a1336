using Holdout.Engine;

namespace Holdout.Game.Placement;

/// <summary>A marker under a cell of the item in the hand: "valid" while something lies right below it. Feedback only.</summary>
public sealed class GroundChecker : Component
{
    public Material? _validGroundMat;
    public Material? _unvalidGroundMat;
    public float _distance = 1f;

    private Renderer? _renderer;
    private Material _valid = null!;
    private Material _invalid = null!;

    protected override void OnStart()
    {
        _renderer = GetComponent<Renderer>() ?? throw new InvalidOperationException($"the ground checker '{Name}' has no renderer");
        _valid = _validGroundMat ?? throw new InvalidOperationException($"the ground checker '{Name}' has no valid-ground material");
        _invalid = _unvalidGroundMat ?? throw new InvalidOperationException($"the ground checker '{Name}' has no invalid-ground material");
    }

    protected override void OnPhysicsStep()
    {
        if (_renderer is null) return;
        var down = new Ray(Object.Position, -Vector3.UnitY);
        if (!Engine.Physics.Raycast(down, out var hit, _distance)) _renderer.Material = _invalid;
        // The checker's own collider says nothing about the ground.
        else if (hit.Object != Object) _renderer.Material = _valid;
    }
}
