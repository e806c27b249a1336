using Holdout.Content.LevelDescriptions;
using Holdout.Content.Templates.Effects;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;

namespace Holdout.Content.Templates.Furniture;

/// <summary>
/// One piece of furniture as the placement code expects it: a "Furniture" root named by the item's id (roots that
/// share a name cannot stack) with the item component, its outline, a carried body and a thin bottom base; a "Slicer"
/// child with the slicer box, whose only children are the cells, 2 units apart and centred for turning in the tray.
/// Each cell is an "Item" box with its grid cell, a stacking sensor reaching a level below, a ground marker just under
/// it and a shape sensor; the first cell also carries the model, which falls freely when the level is lost.
/// Volumes that other items or the openings find are kept a little inside the cell, so that faces that only touch
/// never count as contact.
/// </summary>
public static class FurnitureItem
{
    public const string ModelName = "Model";
    public const string RotateIconName = "RotateIcon";
    public const string DustName = "Dust";

    private const float Inset = 0.1f;

    /// <summary>The item component each kind of furniture carries.</summary>
    private static readonly Dictionary<ItemKind, Func<SceneObject, Action<BaseItem>, BaseItem>> ComponentOfKind = new()
    {
        [ItemKind.Cube] = (root, configure) => root.AddComponent<Cube>(configure),
        [ItemKind.WideCube] = (root, configure) => root.AddComponent<WideCube>(configure),
    };

    public static BaseItem Build(GameEngine engine, Item item, Vector3 position)
    {
        var frame = new FurnitureFrame(item.Cells, item.Height);
        var root = engine.CreateObject(item.Id);
        root.Tag = Const.TAG_FURNITURE;
        root.Position = position;
        root.AddComponent<Outline>(o => o.Enabled = false);
        Parts.CarriedBody(root);
        var bottom = Parts.Volume(root, new Vector3(frame.MidX, frame.Bottom + Inset, 0f), new Vector3(frame.Width, 0.1f, frame.Depth), trigger: false);

        var slicer = engine.CreateObject(BaseItem.SlicerName, root);
        slicer.Tag = Const.TAG_SLICER;
        // Reaches a little above the top, so that an item resting on this one touches it and can calm it.
        Parts.Volume(slicer, new Vector3(0f, frame.Bottom + FurnitureFrame.Cell * item.Height / 2f + 0.085f, 0f),
            new Vector3(frame.Width, FurnitureFrame.Cell * item.Height + 0.13f, frame.Depth), trigger: true);
        slicer.AddComponent<SlicerCollider>();

        var ground = (Valid: Palette.Clear("Valid Ground", Palette.ValidGround), Invalid: Palette.Clear("Invalid Ground", Palette.InvalidGround));
        var cells = Enumerable.Range(0, item.Cells).Select(i => Cell(slicer, i, item.Height, ground)).ToList();
        var model = Model(cells[0].Cell.Object, item, frame);
        // The cells stay centred for turning in the tray until the item is lifted.
        slicer.CenterOnChildren();

        var icon = RotateIcon.Create(root, new Vector3(frame.MidX, frame.Top + 0.9f, frame.Front));
        var dust = Burst.Create(root, DustName, new Vector3(frame.MidX, frame.Bottom + 0.1f, 0f), BurstLook.Dust);

        void Configure(BaseItem component)
        {
            component.gridWidth = new Footprint(item.Cells).WorldWidth;
            component.gridHeight = (int)FurnitureFrame.Cell * item.Height;
            component.canPickUp = true;
            component.grids = cells.Select(c => c.Cell).ToList();
            component.models = [model];
            component.groundHitSensors = cells.Select(c => c.Sensor).ToList();
            component._groundCheckers = cells.Select(c => c.Checker).ToList();
            component._shapes = cells.Select(c => c.Shape).ToList();
            component._bottomBaseCollider = bottom;
            component.rotationIcon = icon;
            component.particles = [dust];
        }
        return ComponentOfKind[item.Kind](root, Configure);
    }

    private static (GridObject Cell, Collide Sensor, GroundChecker Checker, ShapeCollider Shape) Cell(
        SceneObject slicer, int index, int levels, (Material Valid, Material Invalid) ground)
    {
        var engine = slicer.Engine;
        var height = FurnitureFrame.Cell * levels;
        var middleY = -FurnitureFrame.Cell + height / 2f;
        var cell = engine.CreateObject($"Cell{index}", slicer);
        cell.LocalPosition = new Vector3(FurnitureFrame.CellX(index), 0f, 0f);
        cell.Tag = Const.TAG_ITEM;
        // Holds every other volume of the cell as seen from above, so that a finger's ray meets the cell first.
        Parts.Volume(cell, new Vector3(0f, middleY + 0.15f, 0f), new Vector3(FurnitureFrame.Cell - Inset, height + 0.1f, FurnitureFrame.Cell - Inset), trigger: true);
        var gridCell = cell.AddComponent<GridObject>(g =>
        {
            g.gridWidth = (int)FurnitureFrame.Cell;
            g.gridHeight = (int)height;
        });

        // One unit below the bottom and one into the item: it finds the top of whatever this cell rests on.
        var sensorObject = engine.CreateObject($"Sensor{index}", cell);
        Parts.Volume(sensorObject, new Vector3(0f, -FurnitureFrame.Cell, 0f), new Vector3(1f, FurnitureFrame.Cell, 1f), trigger: true);
        var sensor = sensorObject.AddComponent<Collide>();
        sensorObject.SetActive(false);

        var checkerObject = engine.CreateObject($"Ground{index}", cell);
        // Its ray starts just under the item's own volumes; the marker is drawn on the surface the item rests on.
        checkerObject.LocalPosition = new Vector3(0f, -FurnitureFrame.Cell - 0.05f, 0f);
        Parts.Draw(checkerObject, "Ground Marker", [Parts.Box(new Vector3(0f, 0.08f, 0f), new Vector3(1.7f, 0.03f, 1.7f))], ground.Invalid);
        var checker = checkerObject.AddComponent<GroundChecker>(g =>
        {
            g._validGroundMat = ground.Valid;
            g._unvalidGroundMat = ground.Invalid;
        });
        checkerObject.SetActive(false);

        var shapeObject = engine.CreateObject($"Shape{index}", cell);
        shapeObject.Tag = Const.TAG_ITEM;
        Parts.Volume(shapeObject, new Vector3(0f, middleY, 0f), new Vector3(1.6f, height - 0.4f, 1.6f), trigger: true);
        var shape = shapeObject.AddComponent<ShapeCollider>();
        return (gridCell, sensor, checker, shape);
    }

    /// <summary>The visible furniture, spanning every cell; its collider and body take over when the simulation starts.</summary>
    private static SceneObject Model(SceneObject firstCell, Item item, FurnitureFrame frame)
    {
        var model = Parts.Model(firstCell, ModelName, FurnitureModels.Parts(item.Look, frame), FurnitureModels.Materials(item.Id, Palette.Of(item.Color)));
        model.Tag = Const.TAG_MODAL;
        Parts.CarriedBody(model);
        Parts.Volume(model, new Vector3(frame.MidX, frame.Bottom + frame.Height / 2f, 0f), new Vector3(frame.Width, frame.Height, frame.Depth), trigger: false);
        return model;
    }
}
