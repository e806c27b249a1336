using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// Moves the item in the player's hand. A finger hides what it touches, so a touch moves the item by the finger's
/// travel since it went down: screen x drives world x, screen y drives world z. The mouse pointer hides nothing, so
/// with the mouse the cell the item was grabbed by goes to the cell the pointer points at. Either way x and z snap to
/// the cells and stay inside the play area, the height follows what lies under the item so that it climbs onto other
/// items, and once the finger lifts the item glides on to its last target and settles there.
/// </summary>
public sealed class RelativeTouchControls : Component
{
    /// <summary>The object being moved; the hand sets it on a pick-up and clears it on a drop or put-back (<see cref="Carry"/>).</summary>
    public SceneObject? TargetPose { get; private set; }

    /// <summary>The cell of the target's footprint that the mouse keeps under the pointer: the one it was taken by.</summary>
    public int GrabbedCell { get; private set; }

    public float CellSizeX = 2f;
    public float CellSizeY = 2f;
    public float CellSizeZ = 2f;
    public ControlType ControlType = ControlType.Both;
    public ControlSpace ControlSpace = ControlSpace.World;
    public ControlUpdateMethod UpdateMethod = ControlUpdateMethod.Frame;
    public float HorizontalSpeed = 20f;
    public float HorizontalSensitivity = 20f;
    public float VerticalSpeed = 20f;
    public float VerticalSensitivity = 30f;

    private float _xPositionOnFingerDown;
    private float _initialPositionX;
    private float _zPositionOnFingerDown;
    private float _initialPositionZ;
    private Vector3 _targetPosition;
    private Vector2 _fingerPosition;
    private bool _fingerDown;
    /// <summary>The object the last target was worked out for; a new one waits for a finger before it moves.</summary>
    private SceneObject? _targetFor;
    private int _physicsStepsSinceMoved;

    /// <summary>The last bit of a glide is jumped, so that the item comes to rest exactly on its cell.</summary>
    public const float ArrivalDistance = 0.1f;

    public static RelativeTouchControls? Instance => Singleton<RelativeTouchControls>.Instance;

    /// <summary>The last computed target position; x and z are the snapped, clamped targets the item glides toward.</summary>
    public Vector3 TargetPosition => _targetPosition;

    /// <summary>
    /// The item has stopped on its target with no finger down, and a physics step has run since it last moved, so its
    /// sensors and the openings it covers have seen it where it rests.
    /// </summary>
    public bool HasSettled { get; private set; }

    protected override void OnCreate() => Singleton<RelativeTouchControls>.Claim(this);

    protected override void OnEnable() =>
        Engine.Touch.Listen(this, ListenerLifetime.UntilDisabled, new PointerListeners(Down: FingerDown, Update: FingerUpdate, Up: FingerUp));

    protected override void OnStart()
    {
        if (TargetPose is null) return;
        _targetPosition = PositionOf(TargetPose);
    }

    protected override void OnUpdate()
    {
        if (UpdateMethod == ControlUpdateMethod.Frame) MoveTarget();
    }

    protected override void OnPhysicsStep()
    {
        _physicsStepsSinceMoved++;
        if (UpdateMethod == ControlUpdateMethod.PhysicsStep) MoveTarget();
    }

    protected override void OnLateUpdate()
    {
        if (UpdateMethod == ControlUpdateMethod.LateFrame) MoveTarget();
    }

    /// <summary>Takes the target's current x and z as the reference the finger's travel is added to; the finger's own reference stays.</summary>
    public void RefreshInitialPositions()
    {
        if (TargetPose is null) return;
        var position = PositionOf(TargetPose);
        _initialPositionX = position.X;
        _initialPositionZ = position.Z;
    }

    /// <summary>
    /// Moves <paramref name="target"/> from now on (none: stops), held by the cell <paramref name="grabbedCell"/> of its
    /// footprint, which the mouse keeps under the pointer. Only the hand calls it.
    /// </summary>
    public void Carry(SceneObject? target, int grabbedCell = 0)
    {
        TargetPose = target;
        GrabbedCell = grabbedCell;
    }

    /// <summary>Aims the item in the hand at the world point (x, z) without a finger, as the keys move it: it glides there as a let-go item does.</summary>
    public void AimAt(Vector2 point)
    {
        if (TargetPose is null) return;
        _targetFor = TargetPose;
        _targetPosition = _targetPosition with { X = point.X, Z = point.Y };
    }

    /// <summary>Keeps the aimed cell on the grid after the held item turned; the mouse aims afresh every frame anyway.</summary>
    public void Reaim()
    {
        if (TargetPose?.GetComponent<BaseItem>() is not { } item || _targetFor != TargetPose) return;
        var (xLimits, zLimits) = LimitsOf(item);
        _targetPosition = _targetPosition with { X = xLimits.Clamp(_targetPosition.X), Z = zLimits.Clamp(_targetPosition.Z) };
    }

    private void FingerDown(Finger finger)
    {
        // An item let go glides onto its cell untouched until it rests there.
        if (finger.IsOverInterface || finger.Index != AcceptedFinger || (Hand.Current is { IsLettingGo: true } && !HasSettled)) return;
        _fingerDown = true;
        _xPositionOnFingerDown = finger.ScreenPosition.X;
        _zPositionOnFingerDown = finger.ScreenPosition.Y;
        RefreshInitialPositions();
    }

    // Any finger: a second finger's movement moves the item too, and lifting any finger stops it.
    private void FingerUpdate(Finger finger) => _fingerPosition = finger.ScreenPosition;

    private void FingerUp(Finger finger) => _fingerDown = false;

    /// <summary>The mouse on the desktop, the first touch on a touch device.</summary>
    private int AcceptedFinger => Engine.Platform.IsDesktop() ? PointerFeed.MouseFinger : 0;

    /// <summary>The mouse aims the item at the cell it points to; a touch moves it by its travel.</summary>
    private bool AimsWithPointer => AcceptedFinger == PointerFeed.MouseFinger && ControlSpace == ControlSpace.World;

    private void MoveTarget()
    {
        HasSettled = false;
        var target = TargetPose;
        if (target is null || (!_fingerDown && _targetFor != target))
        {
            _targetFor = null;
            return;
        }
        var current = PositionOf(target);
        var item = target.GetComponent<BaseItem>();

        var (x, z) = _fingerDown ? FollowFinger(target, current, item) : (_targetPosition.X, _targetPosition.Z);
        var y = ControlSpace == ControlSpace.World ? HeightTarget(item) : current.Y;
        _targetPosition = new Vector3(x, y, z);
        _targetFor = target;

        var step = Engine.Time.DeltaTime;
        var moved = new Vector3(Glide(current.X, x, step * HorizontalSpeed), y, Glide(current.Z, z, step * VerticalSpeed));
        if (moved != current)
        {
            if (ControlSpace == ControlSpace.World) target.Position = moved;
            else target.LocalPosition = moved;
            _physicsStepsSinceMoved = 0;
        }
        HasSettled = !_fingerDown && moved == current && _physicsStepsSinceMoved > 0;
    }

    /// <summary>The snapped, clamped x and z the finger asks for; an axis the finger leaves alone keeps its place.</summary>
    private (float X, float Z) FollowFinger(SceneObject target, Vector3 current, BaseItem? item)
    {
        var (xLimits, zLimits) = LimitsOf(item);

        float? x, z;
        if (AimsWithPointer)
        {
            var camera = Engine.Graphics.MainCamera ?? throw new InvalidOperationException("the drag needs a camera to aim the pointer from");
            var pointed = PointedSurface.Find(Engine.Physics, camera.ScreenPointToRay(_fingerPosition), target);
            // The grabbed cell goes under the pointer: the first cell stands that cell's offset back from it.
            var grab = item is null ? Vector2.Zero : item.Footprint.WorldOffset(GrabbedCell, item.RotateCount);
            x = pointed is { } px ? DragAxis.Aimed(px.X - grab.X, CellSizeX, xLimits) : null;
            z = pointed is { } pz ? DragAxis.Aimed(pz.Z - grab.Y, CellSizeZ, zLimits) : null;
        }
        else
        {
            x = DragAxis.Target(_initialPositionX, _fingerPosition.X - _xPositionOnFingerDown, Engine.Screen.Width, HorizontalSensitivity, CellSizeX, xLimits);
            z = DragAxis.Target(_initialPositionZ, _fingerPosition.Y - _zPositionOnFingerDown, Engine.Screen.Height, VerticalSensitivity, CellSizeZ, zLimits);
        }
        return (ControlType == ControlType.Vertical ? current.X : x ?? current.X, ControlType == ControlType.Horizontal ? current.Z : z ?? current.Z);
    }

    private static (Limits X, Limits Z) LimitsOf(BaseItem? item)
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the drag needs the level's game manager for its play area");
        var (xBounds, zBounds) = (manager.XPosBoundary, manager.ZPosBoundary);
        if (item is null) return (new Limits(xBounds.X, xBounds.Y), new Limits(zBounds.X, zBounds.Y));
        return (DragAxis.LimitsX(xBounds, item.Footprint, item.RotateCount), DragAxis.LimitsZ(zBounds, item.Footprint, item.RotateCount));
    }

    /// <summary>Smoothed toward the target by the factor, clamped to [0, 1]; the last bit is jumped.</summary>
    private static float Glide(float from, float to, float factor)
    {
        var next = float.Lerp(from, to, Math.Clamp(factor, 0f, 1f));
        return MathF.Abs(to - next) < ArrivalDistance ? to : next;
    }

    private float HeightTarget(BaseItem? item) => item is null ? RestingHeight.Floor : RestingHeight.Of(item.groundHitSensors, CellSizeY);

    private Vector3 PositionOf(SceneObject target) => ControlSpace == ControlSpace.World ? target.Position : target.LocalPosition;
}
