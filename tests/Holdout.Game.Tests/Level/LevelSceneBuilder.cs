using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Level.Fixtures;

namespace Holdout.Game.Tests.Level;

/// <summary>
/// Builds a small level in code, as a level scene does: the game and level managers, both camera rigs, the start
/// caption, a zombie parent, targets with openings and zones, and items. Targets face +z by default, so shakes and
/// throws go towards -z. Every duration starts long, so a test switches on only the pressure it looks at.
/// </summary>
public sealed class LevelSceneBuilder(GameEngine engine)
{
    public const float Never = 10_000f;

    public GameManager Game { get; private set; } = null!;
    public LevelManager Manager { get; private set; } = null!;
    public SceneObject UpCam { get; private set; } = null!;
    public SceneObject GameCam { get; private set; } = null!;
    public SceneObject Caption { get; private set; } = null!;
    public SceneObject Zombies { get; private set; } = null!;
    public ObjectTemplate Marker { get; } = new("AlertMarker", _ => { });
    public ObjectTemplate Burst { get; } = new("BigConfetti", _ => { });

    /// <summary>The managers and the fixed objects; the level manager starts with the next frame.</summary>
    public LevelSceneBuilder Managers(float waitStart = 0f)
    {
        Game = engine.CreateObject("GameManager").AddComponent<GameManager>(g => g.WaitStart = waitStart);
        UpCam = engine.CreateObject("UpCam");
        GameCam = engine.CreateObject("GameCam");
        Caption = engine.CreateObject(LevelManager.StartCaptionName);
        Zombies = engine.CreateObject("Zombies");
        Manager = engine.CreateObject("LevelManager").AddComponent<LevelManager>(m =>
        {
            m.upCam = UpCam;
            m.gameCam = GameCam;
            m.zombies = Zombies;
            m.shakeDuration = new Vector2(Never);
            m.violentShakeDuration = Never;
            m.throwObjectDuration = new Vector2(Never);
            m.wallCrackDuration = new Vector2(Never);
            m.levelTime = Never;
            m.bigConfettiTemplate = Burst;
            m.alertObjTemplate = Marker;
        });
        return this;
    }

    /// <summary>A door at <paramref name="position"/> with <paramref name="openings"/> openings and one zone the item shapes find.</summary>
    public Door Door(string name, Vector3 position, int openings = 1, WindowParticle? model = null)
    {
        var root = engine.CreateObject(name);
        root.Tag = Const.TAG_TARGET;
        root.Position = position;
        var zone = engine.CreateObject("Zone", root);
        zone.Tag = Const.TAG_CUBE;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f); });
        zone.AddComponent<TargetChecker>();
        var door = root.AddComponent<Door>(d => d._model = model);
        for (var i = 0; i < openings; i++)
        {
            var opening = engine.CreateObject($"Opening{i}", root);
            opening.LocalPosition = new Vector3(2f * i, 0f, 0f);
            opening.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.8f); });
            door._openings.Add(opening.AddComponent<SquareOpening>());
        }
        return door;
    }

    /// <summary>A window or door model with the two particle effects a shake sets off.</summary>
    public WindowParticle WindowModel()
    {
        var model = engine.CreateObject("Model").AddComponent<WindowParticle>();
        for (var i = 0; i < 2; i++)
        {
            var effect = engine.CreateObject($"Effect{i}", model.Object);
            effect.SetActive(false);
            model._particleList.Add(effect);
        }
        return model;
    }

    /// <summary>A placed item: a root with an outline and a slicer child holding its grid cells, a body, and <paramref name="shapes"/> shape sensors tagged as item colliders.</summary>
    public Cube Item(string name, Vector3 position, int gridWidth = 2, int gridHeight = 1, int shapes = 1)
    {
        var root = engine.CreateObject(name);
        root.Tag = Const.TAG_FURNITURE;
        root.Position = position;
        root.AddComponent<Outline>(o => o.Enabled = false);
        var slicer = engine.CreateObject(BaseItem.SlicerName, root);
        slicer.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f));
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var item = root.AddComponent<Cube>(c => { c.gridWidth = gridWidth; c.gridHeight = gridHeight; });
        // One grid cell every 2 units along the slicer's x, as furniture is built.
        for (var i = 0; i < Math.Max(1, gridWidth / 2); i++)
        {
            var cell = engine.CreateObject($"Cell{i}", slicer);
            cell.LocalPosition = new Vector3(2f * i, 0f, 0f);
            item.grids.Add(cell.AddComponent<GridObject>(g => g.gridHeight = gridHeight));
        }
        for (var i = 0; i < shapes; i++)
        {
            var shape = engine.CreateObject($"Shape{i}", root);
            shape.Tag = Const.TAG_ITEM;
            shape.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.5f); });
            item._shapes.Add(shape.AddComponent<ShapeCollider>());
        }
        return item;
    }

    /// <summary>A zombie under the zombie parent, with a solid box and a kinematic body, inactive until the level brings it in.</summary>
    public BaseZombie Zombie(string name, bool canEnter = false, Vector3 position = default, float attackSeconds = 0.5f)
    {
        var obj = engine.CreateObject(name, Zombies);
        obj.Position = position;
        obj.SetActive(false);
        obj.AddComponent<Animator>(a => a.Definition = StateMachines.Zombie(attackSeconds));
        obj.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        obj.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        obj.AddComponent<StateEntryRecorder>();
        return obj.AddComponent<BaseZombie>(z => z.canEnter = canEnter);
    }

    /// <summary>A static trigger zone, such as the wall zone a zombie walks into.</summary>
    public SceneObject Zone(string tag, Vector3 position)
    {
        var zone = engine.CreateObject(tag + "Zone");
        zone.Tag = tag;
        zone.Position = position;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f); });
        return zone;
    }
}
