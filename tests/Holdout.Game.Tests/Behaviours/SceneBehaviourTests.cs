/*
 * Checks behaviours that depend on the loaded scene, the build kind or the camera: persistent
 * roots, the sky box, debug objects and labels. Scene tests describe a start-up scene and some
 * level scenes through CreateEngine, call Boot to enter the first, then load another by index and
 * step so the components can react. The other tests build their objects directly in the engine.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Behaviours;

public class SceneBehaviourTests : GameTest
{
    [Fact]
    public void Only_the_first_persistent_root_of_a_run_survives_even_a_different_later_one()
    {
        // The second root has another name and comes from the level scene, so what is tested is
        // that one persistent root exists per run, not one per name.
        CreateEngine(startUp: e => e.CreateObject("Root").AddComponent<DontDestroy>(), levelScenes: 1,
            level: (e, _) => e.CreateObject("LaterRoot").AddComponent<DontDestroy>());
        Engine.Boot();
        Engine.Scenes.Load(1);
        Step(2);
        Assert.NotNull(Engine.FindByName("Root"));
        Assert.Null(Engine.FindByName("LaterRoot"));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(3, 3)]
    public void The_sky_box_follows_the_scene_index_in_a_cycle_of_four(int scene, int material)
    {
        var skies = Enumerable.Range(0, 4).Select(i => new Material($"Sky{i}", Color.White)).ToArray();
        SkyboxChanger changer = null!;
        CreateEngine(startUp: e => changer = e.CreateObject("Root").AddComponent<SkyboxChanger>(s => s._skyboxMaterials = skies), levelScenes: 5);
        Engine.Boot();
        // Without this the changer would go away with the start-up scene and could not react to
        // the load.
        Engine.MarkPersistent(changer.Object);
        Engine.Scenes.Load(scene);
        Step();
        Assert.Same(skies[material], Engine.Graphics.SkyBox);
        Assert.Same(skies[material], changer._currentSkybox);
    }

    [Fact]
    public void A_missing_sky_box_material_leaves_the_sky_as_it_is()
    {
        // Only slot 0 exists, so scene 1 asks for a slot past the end of the array, and the sky
        // set at start-up must remain.
        var sky = new Material("Sky0", Color.White);
        CreateEngine(startUp: e => e.CreateObject("Root").AddComponent<SkyboxChanger>(s => s._skyboxMaterials = [sky]), levelScenes: 1);
        Engine.Boot();
        Engine.MarkPersistent(Engine.FindByName("Root")!);
        Engine.Scenes.Load(1);
        Step();
        Assert.Same(sky, Engine.Graphics.SkyBox);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_objects_stay_only_in_debug_builds(bool debug)
    {
        CreateEngine();
        // The config exists before the container is added, so the debug flag is set by the time
        // the container looks at it.
        Engine.CreateObject("Framework").AddComponent<TovraConfig>(c => c.IsDebug = debug);
        var container = Engine.CreateObject("DebugTools");
        var button = Engine.CreateObject("AddMoney", container);
        container.AddComponent<DebugContainer>();
        Step();
        Assert.Equal(debug, container.IsAlive);
        // The button has no component of its own and shares the fate of its parent.
        Assert.Equal(debug, button.IsAlive);
    }

    [Fact]
    public void An_empty_sky_box_slot_gives_the_scene_no_sky()
    {
        // Here slot 1 exists but holds null, which clears the sky, unlike an array too short to
        // have the slot.
        var skies = new Material?[] { new Material("Sky0", Color.White), null, null, null };
        CreateEngine(startUp: e => e.CreateObject("Root").AddComponent<SkyboxChanger>(s => s._skyboxMaterials = skies), levelScenes: 1);
        Engine.Boot();
        Engine.MarkPersistent(Engine.FindByName("Root")!);
        // Shows that a sky was set, so the null after the load is a real change.
        Assert.Same(skies[0], Engine.Graphics.SkyBox);

        Engine.Scenes.Load(1);
        Step();

        Assert.Null(Engine.Graphics.SkyBox);
    }

    [Fact]
    public void A_label_faces_away_from_the_game_camera()
    {
        CreateEngine();
        Engine.Boot();
        var camera = Engine.CreateObject(LookAt.GameCameraName);
        camera.Position = new Vector3(0f, 10f, -10f);
        var label = Engine.CreateObject("Label");
        label.AddComponent<LookAt>();
        Step();
        var away = Vector3.Normalize(label.Position - camera.Position);
        // The label's forward points from the camera towards the label and beyond; 0.999 allows
        // about 2.6 degrees.
        Assert.True(Vector3.Dot(label.Forward, away) > 0.999f);
    }
}
