using System.Collections;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Content.Editor;

/// <summary>
/// The level being made, kept on the framework so that it outlives the scenes it is shown in: its editor, its live
/// verdict, and the one scene of the build that shows it, built from the editor's level as it stands whenever the
/// level changes.
/// </summary>
public sealed class EditorStage : Component
{
    public const string SceneName = "Made level";

    /// <summary>How long the end of a test play stays in view behind the editor before the draft is shown again.</summary>
    public const float EndInViewSeconds = 2.5f;

    /// <summary>What the level display says during a test play, where a numbered level would show its number.</summary>
    public const string TestPlayTitle = "Test play";

    /// <summary>The game's sounds, for the level templates the made level's scene is built from.</summary>
    public SoundBank? Sounds { get; set; }

    /// <summary>Where a won level is saved; none in a run that must not write the player's files.</summary>
    public IMadeLevelShelf? Shelf { get; set; }

    private int? _sceneIndex;
    private (LevelEditor Editor, int Version, string Path)? _saved;
    private int? _testing;

    /// <summary>The own level the editor was opened on, whose file a Save replaces; null for a new level.</summary>
    private int? _replacing;

    public static EditorStage? Instance => Singleton<EditorStage>.Instance;

    public LevelEditor Editor { get; private set; } = new();

    /// <summary>A fresh one with every editor: its versions count from nothing again.</summary>
    public LiveVerdict Verdict { get; private set; } = new();

    /// <summary>What the last test play came to, for the editor's status line; null before the first.</summary>
    public string? TestResult { get; private set; }

    public bool IsTesting => _testing is not null;

    protected override void OnCreate()
    {
        Singleton<EditorStage>.Claim(this);
        // After the menu flow's own handlers, so the editor takes the place of the end-of-level screen it shows.
        TovraObserver.OnGameComplete.Subscribe(this, TestWon);
        TovraObserver.OnGameFail.Subscribe(this, TestLost);
        // A restart during a test play goes to the main menu over the player's own level: the test is over.
        TovraObserver.OnGameReady.Subscribe(this, EndTest);
    }

    // The display's stand-in is the program's, not this run's: a stage gone mid-test must not leave it to the next.
    protected override void OnDestroy() => TovraLevel.StandInTitle = null;

    /// <summary>Plays the level as it stands in the normal game flow, on a freshly built scene, from the start button's event.</summary>
    public void Test()
    {
        _testing = Editor.Version;
        TestResult = null;
        TovraLevel.StandInTitle = TestPlayTitle;
        TovraLevel.RefreshLevelNumber();
        StartRoutine(StartWhenLoaded(Engine.Scenes.LoadAsync(_sceneIndex ??= AddScene())));
    }

    internal static IEnumerator StartWhenLoaded(SceneLoadOperation load)
    {
        while (!load.IsDone) yield return null;
        // One frame for the new scene's components to start, as the main menu gives them before Play.
        yield return null;
        TovraObserver.OnGameStart.Raise();
    }

    private void TestWon()
    {
        if (_testing is not { } version) return;
        var moves = TestPlayMoves.Of(Editor.Level, PlacementHistory.Instance?.Placed ?? []);
        TestResult = Editor.RecordWin(version, moves) ?? $"won in {moves.Count} {(moves.Count == 1 ? "move" : "moves")}: that win is the level's solution, so it can be saved";
        BackToEditor();
    }

    private void TestLost()
    {
        if (_testing is null) return;
        TestResult = "lost: the doors and windows were not all covered in time";
        BackToEditor();
    }

    private void EndTest()
    {
        _testing = null;
        TovraLevel.StandInTitle = null;
        TovraLevel.RefreshLevelNumber();
    }

    private void BackToEditor()
    {
        EndTest();
        var stack = UIManager.I ?? throw new InvalidOperationException("[EditorStage] there is no UIManager to show the editor with.");
        stack.AllScreensPop();
        stack.QueuePush(LevelEditorScreen.Screen);
        StartRoutine(ShowAfterTheEnd());
    }

    private IEnumerator ShowAfterTheEnd()
    {
        var shown = Editor.Version;
        yield return new WaitForSeconds(EndInViewSeconds);
        // A change made meanwhile has shown the level already.
        if (Editor.Version == shown && !IsTesting) Show();
    }

    /// <summary>Starts a new level from the blank draft and shows it.</summary>
    public void Begin() => Open(new LevelEditor());

    /// <summary>Opens own level <paramref name="number"/> as it was saved; a Save of it replaces its file.</summary>
    public void Edit(LevelDescription level, int number) => Open(new LevelEditor(level), number);

    /// <summary>Saves the level won in its last test play among the player's own levels; the one line that says what happened.</summary>
    public string Save()
    {
        if (Editor.Won is not { } won) return "win the level in a test play first: only a won level is saved";
        if (_saved is { } saved && saved.Editor == Editor && saved.Version == Editor.Version) return $"already saved as {saved.Path}";
        if (Shelf is null) return "this run keeps no levels of its own: nothing was saved";
        try
        {
            var path = _replacing is { } number ? Shelf.Replace(number, won) : Shelf.SaveNew(won);
            _saved = (Editor, Editor.Version, path);
            return $"saved as {path}";
        }
        catch (LevelEditException refused)
        {
            return refused.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the level was not saved: {e.Message}";
        }
    }

    /// <summary>Puts the won level's code on the clipboard; the one line that says what happened.</summary>
    public string CopyCode() =>
        LevelSharing.Copy(Editor, Engine.Clipboard) is { } code ? $"the level's code is on the clipboard ({code.Length} characters)" : LevelSharing.CopyNeedsAWin;

    /// <summary>Opens the level the clipboard's code holds in place of this one, or says why not and changes nothing.</summary>
    public string PasteCode()
    {
        var (pasted, refusal) = LevelSharing.Paste(Engine.Clipboard);
        if (pasted is null) return $"that code was not opened: {refusal}";
        Open(pasted);
        return "the code's level is open as a new level of yours: nothing is saved until you press Save";
    }

    private void Open(LevelEditor editor, int? replacing = null)
    {
        Editor = editor;
        _replacing = replacing;
        TestResult = null;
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
        // A test play's win is the draft's solution, not a record: kept apart, it never marks a level of the player's set won.
        Engine.Scenes.Add(new SceneDefinition(SceneName, engine => LevelScene.Definition(Editor.Level, templates, new MemoryPersistentStore(), SceneOpening.Editor).Build(engine)));
        return Engine.Scenes.SceneCount - 1;
    }
}
