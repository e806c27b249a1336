using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Solving;
using Holdout.Content.Levels.Framing;
using Holdout.Content.Templates.Furniture;
using Holdout.Content.Templates.Room;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// Builds the scene of any level from its description: the game and level managers, the light and cameras, the
/// classroom with its doors, windows and cracks, the grid, the people inside and the zombies outside, the tray with the
/// furniture, the drag controller and the title caption.
/// </summary>
public static class LevelScene
{
    public const string ZombiesName = "Zombies";
    public const string TrayName = "Tray";
    public const string GridName = "Grid";

    /// <summary>The size of an item waiting for the tray's fill, against its size in the row.</summary>
    private const float WaitingShrink = 0.5f;

    /// <param name="records">The store of the level's own set, where its record is kept; the run's store when none.</param>
    /// <param name="opening">How the scene opens: the main menu over it, unless the editor shows it.</param>
    public static SceneDefinition Definition(LevelDescription level, LevelTemplates templates, IPersistentStore? records = null, SceneOpening? opening = null) =>
        new(NameOf(level.Number), engine => Build(engine, level, templates, records, opening ?? SceneOpening.MainMenu));

    /// <summary>The scene of level <paramref name="number"/> of the library, whose file is read when the scene is first built.</summary>
    public static SceneDefinition Definition(int number, LevelLibrary library, LevelTemplates templates) =>
        new(NameOf(number), engine => Build(engine, library.Load(number), templates, records: null, SceneOpening.MainMenu));

    private static string NameOf(int number) => $"Level {number}";

    private static void Build(GameEngine engine, LevelDescription level, LevelTemplates templates, IPersistentStore? records, SceneOpening opening)
    {
        var area = level.PlayArea;
        var grid = new LevelGrid(area);
        engine.CreateObject(nameof(GameManager)).AddComponent<GameManager>(g =>
        {
            g.WallHeight = area.WallHeight;
            g.XPosBoundary = new Vector2(area.XBoundary.Low, area.XBoundary.High);
            g.ZPosBoundary = new Vector2(area.ZBoundary.Low, area.ZBoundary.High);
            g.WaitStart = level.Timings.WaitStart;
        });
        Daylight(engine);
        var playView = LevelFraming.Play(level, engine.Screen);
        var (startRig, playRig, endRig) = CameraRigs.Build(engine, level, opening.View(level, engine.Screen), playView);

        ClassroomShell.Build(engine, level, grid);
        var gridVisual = engine.CreateObject(GridName);
        engine.CreateObject(nameof(GridMaker)).AddComponent<GridMaker>(g =>
        {
            g._gridTemplate = templates.GridTile;
            g.gridColumnCount = area.Columns;
            g.gridRowCount = area.Rows;
            g.parent = gridVisual;
        });
        // Otherwise the grid shows only while an item is held over it.
        gridVisual.SetActive(opening.GridShown);
        foreach (var target in level.Targets) TargetBuilder.Build(engine, target, grid);
        var cracks = level.WallCracks.Select((crack, i) => WallCrackBuilder.Build(engine, crack, area, i)).ToList();
        var zombies = People.Zombies(engine, level, templates.Zombie, ZombiesName);
        People.Inside(engine, level, templates);

        var view = new RigView(playView, engine.Screen);
        var (trayParent, shelf, tray) = Tray(engine, level, playRig, gridVisual, view);
        var controls = Controls(engine, level, grid, view);
        engine.CreateObject(nameof(PlacementHistory)).AddComponent<PlacementHistory>();
        engine.CreateObject(nameof(LevelScorekeeper)).AddComponent<LevelScorekeeper>(k =>
        {
            k.levelNumber = level.Number;
            k.fewestPossible = FewestPossible.Of(level) ?? 0;
            k.records = records;
        });
        engine.CreateObject(nameof(BarricadeAdvisor)).AddComponent<BarricadeAdvisor>(a =>
        {
            a.advise = BarricadeQuestions.For(level, grid);
            a.ghostTemplate = templates.HintGhost;
        });
        engine.CreateObject(nameof(KeyboardHand)).AddComponent<KeyboardHand>(k => k.cellMarkerTemplate = templates.CellMarker);
        engine.CreateObject(nameof(ViewRefit)).AddComponent<ViewRefit>(r =>
        {
            r.level = level;
            r.opening = opening;
            r.startRig = startRig;
            r.playRig = playRig;
            r.endRig = endRig;
            r.trayParent = trayParent;
            r.shelf = shelf;
            r.tray = tray;
            r.controls = controls;
        });
        engine.CreateObject(nameof(LevelManager)).AddComponent<LevelManager>(m =>
        {
            var timings = level.Timings;
            m.upCam = startRig;
            m.gameCam = playRig;
            m.zombies = zombies;
            m.shakeDuration = new Vector2(timings.ShakeDuration.Low, timings.ShakeDuration.High);
            m.violentShakeDuration = timings.ViolentShakeDuration;
            m.throwObjectDuration = new Vector2(timings.ThrowObjectDuration.Low, timings.ThrowObjectDuration.High);
            m.wallCrackDuration = new Vector2(timings.WallCrackDuration.Low, timings.WallCrackDuration.High);
            m.levelTime = timings.LevelTime;
            m.wallCracks = cracks;
            m.bigConfettiTemplate = templates.Confetti;
            m.alertObjTemplate = templates.AlertMarker;
        });
        if (opening.Titled) StartCaption.Build(engine, level.Idea);
    }

    /// <summary>Soft sunlight from over the camera's left shoulder and a bright fill, so every face of a box reads differently.</summary>
    private static void Daylight(GameEngine engine)
    {
        var sun = engine.CreateObject("Sun");
        sun.LookAt(new Vector3(0.45f, -1f, 0.6f));
        sun.AddComponent<DirectionalLight>(light => light.Color = new Color(1f, 0.97f, 0.9f));
        engine.Graphics.AmbientLight = new Color(0.52f, 0.52f, 0.58f);
    }

    /// <summary>
    /// The tray hanging from the placing rig and the furniture beyond its shelf, out of view until the fill jumps it in.
    /// Items are made last first: the fill puts the first one it finds at the far end of the row. They wait one after
    /// another, the first the fill takes nearest the tray. They wait at half their size in
    /// the tray, so that the fill's jump rises from below the screen's edge and its elastic scale grows them into the row,
    /// instead of full-size furniture swinging up right in front of the camera.
    /// </summary>
    private static (SceneObject Parent, MeshRenderer Shelf, ObjectSelectionManager Manager) Tray(GameEngine engine, LevelDescription level, SceneObject playRig, SceneObject gridVisual, RigView view)
    {
        var layout = new TrayLayout(view, engine.Screen);
        var parent = engine.CreateObject("Tray Parent", playRig);
        var shelf = TrayShelf.Build(engine, playRig, view, layout).GetComponent<MeshRenderer>()!;
        var tray = engine.CreateObject(TrayName, parent);
        tray.LocalPosition = new Vector3(TrayLayout.FirstItemX, 0f, 0f);
        var manager = tray.AddComponent<ObjectSelectionManager>(t =>
        {
            t._distance = TrayLayout.Gap;
            t._horizontalSpeed = 14f;
            t._furniturePickupSpeed = 0.15f;
            t._waitForStart = 0.2f;
            t.gridObject = gridVisual;
        });
        layout.Apply(parent, manager);
        var waitingScale = layout.Scale * ObjectSelectionManager.TrayScale.X * WaitingShrink;
        // Out of the window on the far side of the shelf from the room: under a bottom strip, left of a side shelf.
        var away = -(playRig.Right * layout.Shelf.Lift.X + playRig.Up * layout.Shelf.Lift.Y);
        var waiting = tray.Position + away * 4f;
        foreach (var item in level.Items.Reverse())
        {
            FurnitureItem.Build(engine, item, waiting).Object.LocalScale = new Vector3(waitingScale);
            waiting += away * (WaitingSpacing(item) * waitingScale);
        }
        return (parent, shelf, manager);
    }

    /// <summary>
    /// How far below one waiting item the next one waits, in the item's own units: its height with the stacking sensor a
    /// level under it, plus its depth and a cell to spare, so that no two waiting items' volumes touch however the placing
    /// view is tilted. Waiting items that touched would hold a contact with every other one until the fill had taken them.
    /// </summary>
    private static float WaitingSpacing(Item item) => FurnitureFrame.Cell * (item.Height + 3);

    /// <summary>The drag controller, tuned so that the item in the hand keeps up with the finger on the placing view.</summary>
    private static RelativeTouchControls Controls(GameEngine engine, LevelDescription level, LevelGrid grid, RigView view) =>
        engine.CreateObject(nameof(RelativeTouchControls)).AddComponent<RelativeTouchControls>(c =>
        {
            c.CellSizeX = level.PlayArea.CellSize;
            // The cells' heights are whole item heights, so an item rests right on top of the one below.
            c.CellSizeY = 0f;
            c.CellSizeZ = level.PlayArea.CellSize;
            SetDragSensitivity(c, grid, view);
            c.HorizontalSpeed = 14f;
            c.VerticalSpeed = 14f;
        });

    /// <summary>How far the item in the hand goes for one window's width or height of finger travel on the placing view.</summary>
    public static void SetDragSensitivity(RelativeTouchControls controls, LevelGrid grid, RigView view)
    {
        controls.HorizontalSensitivity = view.UnitsPerScreen(grid.Centre, Vector3.UnitX, alongWidth: true);
        controls.VerticalSensitivity = view.UnitsPerScreen(grid.Centre, Vector3.UnitZ, alongWidth: false);
    }
}
