using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement.Fixtures;

/// <summary>
/// Builds an item the way a furniture template lays it out: a "Furniture" root with the item component, an outline,
/// a kinematic body and a thin bottom base; a "Slicer" child with its trigger box, centred over one cell per 2 units;
/// each cell tagged "Item" with its grid cell (a box over the 1.8 units below the item's position), a model with its
/// own body and collider, a stacking sensor reaching a level below, a ground marker just under the cell, clear of the
/// item's own colliders, and a shape sensor.
/// </summary>
public sealed class ItemBuilder
{
    public static readonly Material ValidGround = new("Valid ground", new Color(0f, 1f, 0f));
    public static readonly Material InvalidGround = new("Invalid ground", new Color(1f, 0f, 0f));

    private readonly GameEngine _engine;

    public ItemBuilder(GameEngine engine) => _engine = engine;

    public int Cells { get; init; } = 1;
    public bool CanPickUp { get; init; } = true;
    public int CellHeight { get; init; }
    public int SensorDiff { get; init; }

    public BaseItem Build(string name, Vector3 position) => _engine.Construct(() => BuildNow(name, position));

    private BaseItem BuildNow(string name, Vector3 position)
    {
        var root = _engine.CreateObject(name);
        root.Tag = Const.TAG_FURNITURE;
        root.Position = position;
        root.AddComponent<Outline>();
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var bottom = root.AddComponent<BoxCollider>(c => { c.Center = new Vector3(Cells - 1, -1.75f, 0f); c.Size = new Vector3(2 * Cells, 0.1f, 2f); });

        var slicer = _engine.CreateObject(BaseItem.SlicerName, root);
        slicer.Tag = Const.TAG_SLICER;
        slicer.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, -1f, 0f); c.Size = new Vector3(2 * Cells - 0.2f, 1.6f, 1.6f); });
        slicer.AddComponent<SlicerCollider>();

        var icon = _engine.CreateObject("RotateIcon", root);
        icon.EulerAnglesDegrees = new Vector3(35f, 0f, 0f);
        icon.SetActive(false);
        var dust = _engine.CreateObject("Dust", root);
        dust.SetActive(false);

        var cells = new List<GridObject>();
        var models = new List<SceneObject>();
        var sensors = new List<Collide>();
        var checkers = new List<GroundChecker>();
        var shapes = new List<ShapeCollider>();
        for (var i = 0; i < Cells; i++)
        {
            var cell = _engine.CreateObject($"Cell{i}", slicer);
            cell.LocalPosition = new Vector3(2 * i, 0f, 0f);
            cell.Tag = Const.TAG_ITEM;
            cell.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, -0.9f, 0f); c.Size = new Vector3(2f, 1.8f, 2f); });
            cells.Add(cell.AddComponent<GridObject>(g => { g.gridWidth = 2; g.gridHeight = CellHeight; }));

            var model = _engine.CreateObject($"Model{i}", cell);
            model.AddComponent<MeshRenderer>();
            model.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            model.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, -1f, 0f); c.Size = new Vector3(1.9f); });
            models.Add(model);

            var sensor = _engine.CreateObject($"Sensor{i}", cell);
            sensor.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, -2f, 0f); c.Size = new Vector3(1f, 2f, 1f); });
            sensors.Add(sensor.AddComponent<Collide>(s => s.Diff = SensorDiff));

            var checker = _engine.CreateObject($"Ground{i}", cell);
            checker.LocalPosition = new Vector3(0.7f, -1.9f, 0.7f);
            checker.AddComponent<MeshRenderer>();
            checkers.Add(checker.AddComponent<GroundChecker>(g => { g._validGroundMat = ValidGround; g._unvalidGroundMat = InvalidGround; }));

            var shape = _engine.CreateObject($"Shape{i}", cell);
            shape.Tag = Const.TAG_ITEM;
            shape.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, -1f, 0f); c.Size = new Vector3(1.6f); });
            shapes.Add(shape.AddComponent<ShapeCollider>());
        }
        // Templates keep the cells centred for turning in the tray.
        slicer.CenterOnChildren();

        void Configure(BaseItem item)
        {
            item.gridWidth = 2 * Cells;
            item.gridHeight = 2;
            item.canPickUp = CanPickUp;
            item.grids = cells;
            item.models = models;
            item.groundHitSensors = sensors;
            item._groundCheckers = checkers;
            item._shapes = shapes;
            item._bottomBaseCollider = bottom;
            item.rotationIcon = icon;
            item.particles = [dust];
        }
        return Cells == 1 ? root.AddComponent<Cube>(Configure) : root.AddComponent<WideCube>(Configure);
    }
}
