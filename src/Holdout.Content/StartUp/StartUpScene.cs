using Holdout.Content.Editor;
using Holdout.Content.MyLevels;
using Holdout.Content.Screens;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Content.StartUp;

/// <summary>
/// Build index 0: the framework under one root that survives every scene load, the interface root with the screen
/// stack, and the splash. Each framework component sits on a child of its own, named after it.
/// </summary>
public static class StartUpScene
{
    public const string Name = "StartUp";
    public const string RootName = "Framework";

    /// <summary>The first level scene, where the levels begin again once the player has passed the last one.</summary>
    public const int LoopFromSceneIndex = 1;

    /// <param name="shelf">Where the editor saves a won level; without one (a replay, a test) it saves nothing.</param>
    public static SceneDefinition Definition(SoundBank sounds, IMadeLevelShelf? shelf = null) => new(Name, engine => Build(engine, sounds, shelf));

    private static void Build(GameEngine engine, SoundBank sounds, IMadeLevelShelf? shelf)
    {
        ScreenTemplates.Register(engine.Resources);

        var root = engine.CreateObject(RootName);
        root.AddComponent<DontDestroy>();
        // The configuration comes first: it sets the frame rate, and the screens read it when they are set up.
        Add<TovraConfig>(root, DesktopConfiguration.Apply);
        Add<TovraObserver>(root);
        Add<TovraLevel>(root);
        Add<TovraLevelLoader>(root, loader => loader.LoopFromSceneIndex = LoopFromSceneIndex);
        Add<TovraMenu>(root, menu => menu.GameCompleteFlow = [ScreenIds.CompleteMenu, ScreenIds.MainMenu]);
        Add<TovraMoney>(root);
        Add<TovraAudio>(root, audio => AudioClips.Connect(audio, sounds));
        Add<TovraHaptic>(root);
        Add<TovraSDK>(root);
        Add<TutorialManager>(root);
        Add<EditorStage>(root, stage =>
        {
            stage.Sounds = sounds;
            stage.Shelf = shelf;
        });
        Add<OwnLevelStage>(root, stage =>
        {
            stage.Sounds = sounds;
            stage.Shelf = shelf;
        });
        Add<SkyboxChanger>(root, sky => sky._skyboxMaterials = SkyMaterials.Create());
        InterfaceRoot.Create(root);

        Splash.Create(engine);
    }

    private static void Add<T>(SceneObject root, Action<T>? configure = null) where T : Component, new() =>
        root.Engine.CreateObject(typeof(T).Name, root).AddComponent<T>(component => configure?.Invoke(component));

}
