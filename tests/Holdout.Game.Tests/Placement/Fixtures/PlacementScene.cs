using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement.Fixtures;

/// <summary>
/// A level scene for placing furniture: a floor over the play area x, z in [−6, 6], a camera looking down at it from
/// the player's side, the game manager, the drag controller and the tray in front of the play area, in view.
/// </summary>
public sealed class PlacementScene
{
    public const float Frame = 1f / 60f;
    public static readonly Vector2 PlayArea = new(-6f, 6f);

    /// <summary>Where the row's scroll limits put the tray: its parent stands so far to the left.</summary>
    public const float TrayOffset = -12f;

    public PlacementScene(GameEngine engine, Action<ObjectSelectionManager>? configureTray = null)
    {
        Engine = engine;
        Tray = engine.Construct(() =>
        {
            var floor = engine.CreateObject("Floor");
            floor.Tag = Const.TAG_GROUND;
            floor.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, -0.5f, 0f); c.Size = new Vector3(14f, 1f, 14f); });

            var camera = engine.CreateObject("GameCam");
            camera.Position = new Vector3(0f, 26f, -30f);
            camera.LookAt(new Vector3(0f, 0f, -6f));
            Camera = camera.AddComponent<Camera>(c => c.IsMarkedMain = true);

            Manager = engine.CreateObject("GameManager").AddComponent<GameManager>(m =>
            {
                m.XPosBoundary = PlayArea;
                m.ZPosBoundary = PlayArea;
                m.WallHeight = 8f;
            });
            Controls = engine.CreateObject("Controls").AddComponent<RelativeTouchControls>(c =>
            {
                c.CellSizeX = 2f;
                c.CellSizeY = 2f;
                c.CellSizeZ = 2f;
                c.HorizontalSensitivity = 20f;
                c.VerticalSensitivity = 20f;
                c.HorizontalSpeed = 1000f;
                c.VerticalSpeed = 1000f;
            });

            var trayParent = engine.CreateObject("TrayParent");
            trayParent.Position = new Vector3(TrayOffset, 2f, -14f);
            var tray = engine.CreateObject("Tray", trayParent);
            tray.LocalPosition = new Vector3(-TrayOffset, 0f, 0f);
            GridVisual = engine.CreateObject("GridVisual");
            GridVisual.SetActive(false);
            return tray.AddComponent<ObjectSelectionManager>(t =>
            {
                t._distance = 1f;
                t._horizontalSpeed = 1000f;
                t._horizontalSensitivity = 20f;
                t._furniturePickupSpeed = 0.2f;
                t._waitForStart = 0.5f;
                t.gridObject = GridVisual;
                configureTray?.Invoke(t);
            });
        });
    }

    public GameEngine Engine { get; }
    public Camera Camera { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public RelativeTouchControls Controls { get; private set; } = null!;
    public ObjectSelectionManager Tray { get; }
    public SceneObject GridVisual { get; private set; } = null!;

    public BaseItem AddItem(string name, Vector3 position, int cells = 1, bool canPickUp = true) =>
        new ItemBuilder(Engine) { Cells = cells, CanPickUp = canPickUp }.Build(name, position);

    /// <summary>An item handed straight to the drag controller, as a pick-up does.</summary>
    public BaseItem InHand(Vector3 position, int cells = 1, int rotateCount = 0)
    {
        var item = AddItem("Held", position, cells);
        item.RotateCount = rotateCount;
        Step();
        Controls.Carry(item.Object);
        return item;
    }

    /// <summary>One item filled into the tray and dragged up out of it; the finger stays down.</summary>
    public BaseItem LiftedFromTray()
    {
        var item = AddItem("Item", new Vector3(20f, 2f, 0f));
        Step();
        FillTray();
        var at = ScreenOf(item);
        Press(at);
        MoveTo(at + new Vector2(0f, 300f));
        Hold();
        return item;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Fills the tray and waits until the row is interactive and every tween has settled.</summary>
    public void FillTray()
    {
        Tray.FillUIItems();
        StepSeconds(3f);
    }

    /// <summary>The whole pixel where the player sees a world point, so that travels from it are exact.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
    }

    /// <summary>Screen pixels of finger travel that move an item in the hand by one world unit along x.</summary>
    public float PixelsPerUnitX => Engine.Screen.Width / Controls.HorizontalSensitivity;

    /// <summary>The screen point over the middle of an item's first cell.</summary>
    public Vector2 ScreenOf(BaseItem item) => ScreenOf(item.Slicer.GetChild(0).TransformPoint(new Vector3(0f, -0.9f, 0f)));

    // The player's finger, one frame per gesture step: the mouse on the desktop, the first touch on a touch device.

    public int Finger => Engine.Platform.IsDesktop() ? PointerFeed.MouseFinger : 0;

    public void Press(Vector2 at)
    {
        Engine.Pointers.Press(Finger, at);
        Step();
    }

    public void MoveTo(Vector2 at, int frames = 1)
    {
        Engine.Pointers.Move(Finger, at);
        Step(frames);
    }

    public void Release(Vector2 at)
    {
        Engine.Pointers.Release(Finger, at);
        Step();
    }

    /// <summary>Holds the finger still for a while, so that the item in the hand glides to its target.</summary>
    public void Hold(float seconds = 0.5f) => StepSeconds(seconds);
}
