using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Placement;

/// <summary>
/// A piece of furniture: switches its own parts between waiting in the tray, being in the hand and standing on the
/// grid, keeps its placement flags, judges every frame by the drop rule whether it may be dropped where it is held,
/// and plays the drop feedback. The hand decides when each change happens and the drag controller moves the item.
/// </summary>
public abstract class BaseItem : Component
{
    public const string SlicerName = "Slicer";

    // Set with the item's template.
    public List<GroundChecker> _groundCheckers = new();
    public List<ShapeCollider> _shapes = new();
    public List<SceneObject> models = new();
    public List<GridObject> grids = new();
    public SceneObject? rotationIcon;
    /// <summary>May be absent; an item without one simply has no base to adjust.</summary>
    public BoxCollider? _bottomBaseCollider;
    public List<SceneObject> particles = new();
    public List<Collide> groundHitSensors = new();
    public int gridHeight;
    /// <summary>Length of the item's row of cells in world units, 2 per cell.</summary>
    public int gridWidth;
    public bool canPickUp;

    /// <summary>The other items whose slicer colliders this item touches, kept by their slicer sensors.</summary>
    public TouchedItems baseColliderHits = new();
    public List<Collider> modelColliders = new();

    private BoxCollider[] _boxColliders = [];
    private Vector3[] _firstSlicerColliderCenterPos = [];
    private Vector3 _slicerFirstPos;
    private Vector3 _bottomBaseColliderInitialCenterPos;
    private Vector3 _bottomBaseColliderInitialSizePos;
    private RigidBody? _rigidBody;
    private Outline? _outline;
    // Made with the item: every drop ends its punch with it.
    private readonly Action _shapesBackToTriggers;

    protected BaseItem()
    {
        _shapesBackToTriggers = () => SetShapeTriggers(true);
        RotateIconEnabler = EnableRotateIcon;
    }

    public int Priority { get; set; }
    public int Id { get; set; }
    public bool IsPlacing { get; set; }
    public bool IsPlacable { get; set; }
    public bool IsPlaced { get; set; }
    public bool IsInTray { get; set; }
    public int RotateCount { get; set; }

    /// <summary>The cells the item stands on, from its row's length.</summary>
    public Footprint Footprint => Footprint.OfWorldWidth(gridWidth);

    /// <summary>The item's body moves freely (thrown by the zombies), no longer held where it was placed.</summary>
    public bool IsLoose => _rigidBody is { IsKinematic: false };

    /// <summary>The outline every item carries; shown while the item is in the hand and in the level's final highlight.</summary>
    public Outline Outline => _outline.Exists() ? _outline : throw new InvalidOperationException($"the item '{Name}' has no outline component");

    /// <summary>The child that carries the slicer colliders and the cells; turning the item turns it.</summary>
    public SceneObject Slicer => Object.Find(SlicerName)
        ?? throw new InvalidOperationException($"the item '{Name}' has no child named '{SlicerName}'");

    private readonly List<Collider> _ownColliders = new();

    protected override void OnStart()
    {
        _outline = GetComponent<Outline>();
        _rigidBody = GetComponentInChildren<RigidBody>(includeInactive: true);
        baseColliderHits = new TouchedItems();
        modelColliders = new List<Collider>();
        var slicer = Slicer;
        _slicerFirstPos = slicer.LocalPosition;
        if (_bottomBaseCollider is not null)
        {
            _bottomBaseColliderInitialCenterPos = _bottomBaseCollider.Center;
            _bottomBaseColliderInitialSizePos = _bottomBaseCollider.Size;
        }
        // Model parts take no part in physics until the simulation starts.
        foreach (var model in models) modelColliders.AddRange(model.GetComponents<Collider>());
        foreach (var collider in modelColliders) collider.Enabled = false;
        // Sizes the list the simulation's start looks the item's own colliders up in again, so that the win makes no garbage.
        Object.GetComponents(_ownColliders);
        _boxColliders = slicer.GetComponents<BoxCollider>().ToArray();
        _firstSlicerColliderCenterPos = _boxColliders.Select(c => c.Center).ToArray();

        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
        TovraObserver.OnScenePrepareForLose.Subscribe(this, ActivatePhysicsBodies);
        // Made now, as the level is built, so that the item's first lift and first drop in play make no garbage.
        foreach (var sensor in groundHitSensors) PartShownLater.MakeNow(sensor.Object);
        foreach (var effect in particles) PartShownLater.MakeNow(effect);
    }

    protected override void OnUpdate()
    {
        if (!IsPlacing) return;
        IsPlacable = DropRule.MayDropAt(Object.Position.Y, GameManager.Instance!.WallHeight);
        var tray = ObjectSelectionManager.Instance!;
        SetOutlineColor(IsPlacable ? tray.objectPickupColor : tray.objectFailColor);
    }

    /// <summary>Puts the item in the hand: sensors on, colliders as triggers, body carried by the drag.</summary>
    public void SetupForPlacement()
    {
        SetVisibilityOfGroundCheckers(true);
        SetBaseColliderTriggers(true);
        SetPhysicsStatus(false);
        foreach (var sensor in groundHitSensors)
        {
            sensor.collidedObjects?.Clear();
            sensor.Object.SetActive(true);
        }
        SetShapeTriggers(true);
        Slicer.LocalRotateTo(new Vector3(0f, RotateCount * 90f, 0f), 0.1f);
        SetOutlineEnabled(true);
        IsPlacing = true;
        IsInTray = false;
        if (_bottomBaseCollider is not null)
        {
            _bottomBaseCollider.Size = _bottomBaseCollider.Size with { Y = _bottomBaseColliderInitialSizePos.Y };
            _bottomBaseCollider.Center = _bottomBaseCollider.Center with { Y = _bottomBaseColliderInitialCenterPos.Y };
        }
        rotationIcon?.SetActive(false);
    }

    /// <summary>Lifts an item off the grid into the hand.</summary>
    public void RePlace()
    {
        SetupForPlacement();
        SetOutlineEnabled(true);
        foreach (var cell in grids) cell.Priority = 0;
        IsPlaced = false;
        TovraObserver.OnObjectPlacedToTray.Raise(Object);
    }

    /// <summary>Drops the item: it snaps to the grid, turns solid, announces itself and plays its feedback.</summary>
    public void Place()
    {
        SetVisibilityOfGroundCheckers(false);
        foreach (var sensor in groundHitSensors) sensor.Object.SetActive(false);
        var position = Object.Position;
        var level = GridRounding.StackLevel(position.Y);
        foreach (var cell in grids) cell.Priority = level;
        SetBaseColliderTriggers(false);
        SetOutlineEnabled(false);
        IsPlacing = false;
        IsPlaced = true;
        var snapped = new Vector3(GridRounding.SnapToEven(position.X), MathF.Floor(position.Y), GridRounding.SnapToEven(position.Z));
        Object.MoveTo(snapped, 0.3f).SetEase(Ease.OutQuart);
        // Listeners see the item where it was dropped: the snap has only just begun.
        TovraObserver.OnObjectPlaced.Raise(Object);
        if (_bottomBaseCollider is not null)
        {
            _bottomBaseCollider.Center = _bottomBaseCollider.Center with { Y = MathF.Ceiling(_bottomBaseCollider.Center.Y) };
            _bottomBaseCollider.Size = _bottomBaseCollider.Size with { Y = MathF.Floor(_bottomBaseCollider.Size.Y) };
        }
        // Shapes are solid while the punch plays, so that the drop pushes against the target zone.
        SetShapeTriggers(false);
        Object.PunchScale(new Vector3(0.3f), 0.4f, vibrato: 10, elasticity: 1f).SetEase(Ease.OutQuad)
            .OnComplete(_shapesBackToTriggers);
        foreach (var effect in particles) effect.SetActive(true);
    }

    /// <summary>Counts one quarter turn and turns the icon with it; the tray manager turns the model.</summary>
    public void Rotate()
    {
        if (rotationIcon is not null)
        {
            var z = rotationIcon.EulerAnglesDegrees.Z;
            rotationIcon.RotateTo(new Vector3(35f, 0f, z - 90f), 0.3f).SetEase(Ease.OutQuart);
        }
        RotateCount = (RotateCount + 1) % 4;
    }

    /// <summary>
    /// Turns the item a quarter: counted at once, and its cells swing there over <paramref name="seconds"/>. A turn asked
    /// for while one runs goes on from the count, so quick presses add up and none is lost.
    /// </summary>
    public void TurnQuarter(float seconds = 0.3f)
    {
        Rotate();
        var slicer = Slicer;
        Engine.Tweens.Kill(slicer);
        slicer.LocalRotateTo(new Vector3(0f, RotateCount * 90f, 0f), seconds).SetEase(Ease.OutQuart);
    }

    public void EnableRotateIcon() => rotationIcon?.SetActive(true);

    /// <summary><see cref="EnableRotateIcon"/> as one delegate, made with the item, for the tween of every return to the row.</summary>
    public Action RotateIconEnabler { get; }

    public void SetVisibilityOfGroundCheckers(bool status)
    {
        foreach (var checker in _groundCheckers) checker.Object.SetActive(status);
    }

    public void SetBaseColliderTriggers(bool status)
    {
        foreach (var collider in _boxColliders) collider.IsTrigger = status;
    }

    public void SetBaseColliderStatus(bool status)
    {
        foreach (var collider in _boxColliders) collider.Enabled = status;
    }

    /// <summary>Dynamic with gravity when true; carried by code (kinematic, no gravity) when false.</summary>
    public void SetPhysicsStatus(bool status)
    {
        var body = _rigidBody ?? throw new InvalidOperationException($"the item '{Name}' has no rigid body");
        body.IsKinematic = !status;
        body.UseGravity = status;
    }

    public void ActivatePhysicsBodies()
    {
        foreach (var model in models)
        {
            var body = model.GetComponent<RigidBody>();
            if (body is null) continue;
            body.UseGravity = true;
            body.IsKinematic = false;
        }
    }

    public void ApplyForce(float force)
    {
        foreach (var model in models)
        {
            model.GetComponent<RigidBody>()?.ApplyImpulse(model.TransformDirection(new Vector3(0f, 0f, -force)));
        }
    }

    public void SetOutlineColor(Color color)
    {
        if (!_outline.Exists())
        {
            Engine.Log.Error($"[{GetType().Name}]: No outline component could be found attached to the object.");
            return;
        }
        _outline.FillMaterial.SetColor(Outline.ColorProperty, color);
    }

    /// <summary>
    /// Keeps the slicer colliders over the cells: at their start centres while the slicer is centred for the tray,
    /// shifted by the slicer's start offset once it is back at the item's origin.
    /// </summary>
    public void AdjustSlicerColliders(bool shift)
    {
        var offset = shift ? new Vector3(_slicerFirstPos.X, 0f, 0f) : Vector3.Zero;
        for (var i = 0; i < _boxColliders.Length; i++) _boxColliders[i].Center = _firstSlicerColliderCenterPos[i] + offset;
    }

    private void SimulationStarted()
    {
        foreach (var collider in modelColliders) collider.Enabled = true;
        Object.GetComponents(_ownColliders);
        foreach (var collider in _ownColliders) collider.Enabled = false;
    }

    private void SetShapeTriggers(bool status)
    {
        foreach (var shape in _shapes) shape.SetColliderTrigger(status);
    }

    private void SetOutlineEnabled(bool enabled)
    {
        if (_outline.Exists()) _outline.Enabled = enabled;
    }
}
