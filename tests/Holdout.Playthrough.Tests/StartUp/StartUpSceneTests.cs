/*
 * Boots the game and checks what start-up leaves behind: the persistent framework objects, the
 * desktop configuration, the screen templates and the sound effect clips. Each test makes its own
 * session and looks at the state once the first level has loaded.
 */
using System.Reflection;
using Holdout.Content.Screens;
using Holdout.Content.StartUp;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.StartUp;

public sealed class StartUpSceneTests
{
    [Fact]
    public void The_framework_survives_the_load_of_the_first_level_and_the_main_menu_is_the_only_screen()
    {
        using var run = new GameSession();

        // Build index 1 is the first level, so the framework found below has outlived the scene
        // change.
        Assert.Equal(1, run.Engine.Scenes.Active.BuildIndex);
        var root = Assert.Single(run.Engine.Scenes.Persistent.RootObjects);
        Assert.Equal(StartUpScene.RootName, root.Name);
        // The singletons must share the one persistent root; one that is missing is null and fails
        // here too.
        Assert.All(new Component?[] { TovraObserver.Instance, TovraLevel.Instance, TovraLevelLoader.Instance, TovraMenu.Instance, TovraMoney.Instance, TovraAudio.Instance, TovraHaptic.Instance, TovraConfig.Instance, TutorialManager.Instance, UIManager.I },
            component => Assert.Same(root, component!.Object.Root));
        Assert.Equal(["MainMenu"], run.Screens());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_desktop_configuration_runs_at_60_frames_and_loops_from_the_first_level()
    {
        using var run = new GameSession();

        Assert.Equal(60, run.Engine.Time.TargetFrameRate);
        Assert.Equal(1, TovraLevelLoader.Instance!.LoopFromSceneIndex);
    }

    public static TheoryData<string> ScreenNames() => new(ScreenTemplates.All.Select(t => t.Id.name));

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Every_template_builds_and_its_screen_finds_every_part(string name)
    {
        using var run = new GameSession();
        run.Stack.AllScreensPop();

        run.Stack.QueuePush(new UIScreen.Id(name));
        run.Step();

        var screen = run.Stack.GetTopScreen()!;
        // Reflection picks the public instance fields declared exactly as SceneObject or Image, so
        // a part added to a screen class is covered without a change here. A field left null means
        // the template has no matching part.
        var parts = screen.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Image));
        Assert.All(parts, part => Assert.NotNull(part.GetValue(screen)));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_sound_effect_kind_has_a_clip()
    {
        using var run = new GameSession();
        var audio = TovraAudio.Instance!;

        foreach (var kind in Enum.GetValues<SoundTypes>()) audio.PlaySound(kind, 1f);

        // Keeps one-shots only, so that looping sounds such as music do not upset the count.
        var effects = run.AudioOutput!.Played.Where(p => p.IsOneShot).Select(p => p.Clip.Name).ToArray();
        Assert.Equal(Enum.GetValues<SoundTypes>().Length, effects.Length);
        // A clip's name must begin with the name of its kind, case included; together with the
        // equal count, this shows that no kind was skipped.
        Assert.All(Enum.GetNames<SoundTypes>(), kind => Assert.Contains(effects, clip => clip.StartsWith(kind, StringComparison.Ordinal)));
    }
}
