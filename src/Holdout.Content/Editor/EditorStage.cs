using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Content.Editor;

/// <summary>
/// The level being made, kept on the framework so that it outlives the scenes it is shown in: its editor, its live
/// verdict, and the one scene of the build that shows it, built from the editor's level as it stands whenever the
/// level changes.
/// </summary>
public sealed class EditorStage : Component
{
    public const string SceneName = "Made level";

    /// <summary>The game's sounds, for the level templates the made level's scene is built from.</summary>
    public SoundBank? Sounds { get; set; }

    private int? _sceneIndex;

    public static EditorStage? Instance => Singleton<EditorStage>.Instance;

    public LevelEditor Editor { get; private set; } = new();

    /// <summary>A fresh one with every editor: its versions count from nothing again.</summary>
    public LiveVerdict Verdict { get; private set; } = new();

    protected override void OnCreate() => Singleton<EditorStage>.Claim(this);

    /// <summary>Starts a new level from the blank draft and shows it.</summary>
    public void Begin()
    {
        Editor = new LevelEditor();
        Verdict = new LiveVerdict();
        Show();
    }

    /// <summary>Makes <paramref name="edit"/> and shows the changed level, or returns why it cannot be made.</summary>
    public string? Make(LevelEdit edit)
    {
        var refusal = Editor.Make(edit);
        if (refusal is null) Show();
        return refusal;
    }

    public bool Undo() => Shown(Editor.Undo());

    public bool Redo() => Shown(Editor.Redo());

    private bool Shown(bool changed)
    {
        if (changed) Show();
        return changed;
    }

    /// <summary>Asks for the level's verdict and swaps its scene in at the end of the frame.</summary>
    private void Show()
    {
        Verdict.Ask(Editor.Level, Editor.Version);
        Engine.Scenes.Load(_sceneIndex ??= AddScene());
    }

    // Added on first use, after the level loader has counted the build, so the levels never cycle into it.
    private int AddScene()
    {
        var templates = new LevelTemplates(Sounds ?? throw new InvalidOperationException("[EditorStage] the made level's scene needs the game's sounds."));
        Engine.Scenes.Add(new SceneDefinition(SceneName, engine => LevelScene.Definition(Editor.Level, templates).Build(engine)));
        return Engine.Scenes.SceneCount - 1;
    }
}
