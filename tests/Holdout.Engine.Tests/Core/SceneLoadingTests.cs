/*
 * Checks how scenes replace one another: a load is only requested at the call, and the swap comes
 * at the end of the frame. The constructor sets up a build list of three scenes whose recorders
 * write to one shared journal, and the tests boot the engine, request a load, step frames and look
 * at the objects and journal entries that result. Objects marked persistent outlive the swap,
 * which the tests use both to follow callbacks across scenes and to keep a waiting routine alive.
 */
using System.Collections;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class SceneLoadingTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly TestEngine _run;

    public SceneLoadingTests()
    {
        _run = new TestEngine(
            new SceneDefinition("Startup", engine =>
            {
                var root = engine.CreateObject("Root");
                // The label becomes the prefix of the recorder's journal entries, such as
                // "root:loaded 0", which keeps the scenes apart in the one list.
                root.AddComponent<CallbackRecorder>(c => { c.Journal = _journal; c.Label = "root"; });
                engine.MarkPersistent(root);
                engine.CreateObject("Splash");
            }),
            new SceneDefinition("Level1", engine => engine.CreateObject("Classroom").AddComponent<CallbackRecorder>(c => { c.Journal = _journal; c.Label = "level1"; })),
            new SceneDefinition("Level2", engine => engine.CreateObject("Gym")));
    }

    private GameEngine Engine => _run.Engine;

    [Fact]
    public void A_load_swaps_at_the_end_of_the_frame_keeping_only_surviving_objects()
    {
        Engine.Boot();
        Assert.NotNull(Engine.FindByName("Splash"));
        Assert.Equal(3, Engine.Scenes.SceneCount);

        Engine.Scenes.Load(1);
        // The old scene's object is still there right after the request, so code later in the same
        // frame can go on using it.
        Assert.NotNull(Engine.FindByName("Splash"));
        _run.Frames(1);

        Assert.Null(Engine.FindByName("Splash"));
        Assert.NotNull(Engine.FindByName("Root"));
        Assert.NotNull(Engine.FindByName("Classroom"));
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);

        Engine.Scenes.Load(2);
        _run.Frames(1);
        Assert.Null(Engine.FindByName("Classroom"));
        Assert.Contains("level1:destroy", _journal);
        Assert.NotNull(Engine.FindByName("Gym"));
    }

    [Fact]
    public void Scene_loaded_callbacks_carry_the_build_index_and_reach_new_and_surviving_components()
    {
        Engine.Boot();
        Engine.Scenes.Load(1);
        _run.Frames(1);
        Assert.Contains("root:loaded 0", _journal);
        Assert.Contains("root:loaded 1", _journal);
        Assert.Contains("level1:loaded 1", _journal);
        // The new component is enabled before it hears that its scene has loaded.
        Assert.True(_journal.IndexOf("level1:enable") < _journal.IndexOf("level1:loaded 1"));
    }

    private sealed class Loader : Component
    {
        public List<string> Events { get; } = new();

        public IEnumerator LoadLevel(int index)
        {
            var operation = Engine.Scenes.LoadAsync(index);
            Events.Add($"asked, done={operation.IsDone}");
            yield return operation;
            Events.Add($"resumed, scene={Engine.Scenes.Active.BuildIndex}");
        }
    }

    [Fact]
    public void An_asynchronous_load_reports_done_once_the_swap_has_happened()
    {
        Engine.Boot();
        var loaderObject = Engine.CreateObject("Loader");
        // Without this the swap would destroy the loader along with its scene, and its routine
        // would end before it could resume.
        Engine.MarkPersistent(loaderObject);
        var loader = loaderObject.AddComponent<Loader>();
        loader.StartRoutine(loader.LoadLevel(2));
        // The swap closes the first frame, and the second gives the routine its chance to resume
        // and see scene 2 as the active one.
        _run.Frames(2);
        Assert.Equal(["asked, done=False", "resumed, scene=2"], loader.Events);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Loading_an_index_outside_the_build_is_a_fault_of_the_code(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Scenes.Load(index));
    }

    public void Dispose() => _run.Dispose();
}
