using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// Moves the item in the player's hand by the finger's travel since it went down, not to the finger: screen x drives
/// world x, screen y drives world z, both snapped to the cells and held inside the play area, and the height follows
/// what lies under the item so that it climbs onto other items.
/// </summary>
public sealed class RelativeTouchControls : Component
{
    /// <summary>The object being moved; the tray manager sets it on a pick-up and clears it on a drop or put-back.</summary>
    public SceneObject? TargetPose;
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

    public static RelativeTouchControls? Instance => Singleton<RelativeTouchControls>.Instance;

    /// <summary>The last computed target position; x and z are the snapped, clamped targets the item glides toward.</summary>
    public Vector3 TargetPosition => _targetPosition;

    protected override void OnCreate() => Singleton<RelativeTouchControls>.Claim(this);

    protected override void OnEnable()
    {
        Engine.Touch.FingerDown += FingerDown;
        Engine.Touch.FingerUpdate += FingerUpdate;
        Engine.Touch.FingerUp += FingerUp;
    }

    protected override void OnDisable()
    {
        Engine.Touch.FingerDown -= FingerDown;
        Engine.Touch.FingerUpdate -= FingerUpdate;
        Engine.Touch.FingerUp -= FingerUp;
    }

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

    private void FingerDown(Finger finger)
    {
        if (finger.IsOverInterface || finger.Index != AcceptedFinger) return;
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

    private void MoveTarget()
    {
        if (!_fingerDown || TargetPose is null) return;
        var target = TargetPose;
        var current = PositionOf(target);
        var item = target.GetComponent<BaseItem>();
        var manager = GameManager.Instance ?? throw new InvalidOperationException("the drag needs the level's game manager for its play area");
        var (xBounds, zBounds) = (manager.XPosBoundary, manager.ZPosBoundary);
        var xLimits = item is null ? new Limits(xBounds.X, xBounds.Y) : DragAxis.LimitsX(xBounds, item.RotateCount, item.gridWidth);
        var zLimits = item is null ? new Limits(zBounds.X, zBounds.Y) : DragAxis.LimitsZ(zBounds, item.RotateCount, item.gridWidth);

        var x = ControlType == ControlType.Vertical ? current.X
            : DragAxis.Target(_initialPositionX, _fingerPosition.X - _xPositionOnFingerDown, Engine.Screen.Width, HorizontalSensitivity, CellSizeX, xLimits) ?? current.X;
        var y = ControlSpace == ControlSpace.World ? HeightTarget(item) : current.Y;
        var z = ControlType == ControlType.Horizontal ? current.Z
            : DragAxis.Target(_initialPositionZ, _fingerPosition.Y - _zPositionOnFingerDown, Engine.Screen.Height, VerticalSensitivity, CellSizeZ, zLimits) ?? current.Z;
        _targetPosition = new Vector3(x, y, z);

        var step = Engine.Time.DeltaTime;
        var newX = float.Lerp(current.X, x, Math.Clamp(step * HorizontalSpeed, 0f, 1f));
        var newZ = float.Lerp(current.Z, z, Math.Clamp(step * VerticalSpeed, 0f, 1f));
        var moved = new Vector3(newX, y, newZ);
        if (ControlSpace == ControlSpace.World) target.Position = moved;
        else target.LocalPosition = moved;
    }

    private float HeightTarget(BaseItem? item) => item is null ? RestingHeight.Floor : RestingHeight.Of(item.groundHitSensors, CellSizeY);

    private Vector3 PositionOf(SceneObject target) => ControlSpace == ControlSpace.World ? target.Position : target.LocalPosition;
}
