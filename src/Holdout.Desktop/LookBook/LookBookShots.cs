using Holdout.Content.Autoplay;
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.MyLevels;
using Holdout.Content.Templates.Effects;
using Holdout.Desktop.Startup;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Desktop.LookBook;

/// <summary>
/// Watches a run played by the built-in player and pictures each beat of a level once, a set number of frames after
/// the game shows it: one playbook wins, and so reaches the menus, the tray, the tutorial, a drag, a stack and the
/// celebration, and is paused once between two moves for the settings and the card of keys over the level; the other
/// loses, and so reaches the hint (asked for once it is offered), the dead end its first wrong drop makes, the alert,
/// the throw, the break-in, the failure, the level select, the settings, the level editor and, last, My levels. The run is over
/// once every beat of its playbook has its picture.
/// </summary>
internal sealed class LookBookShots
{
    public static readonly LookBookMoment MainMenu = new("01-main-menu", 0);
    public static readonly LookBookMoment TrayFill = new("02-tray-fill", 80);
    public static readonly LookBookMoment TutorialHand = new("03-tutorial-hand", 24);
    public static readonly LookBookMoment ItemHeld = new("04-item-held", 14);
    public static readonly LookBookMoment Stack = new("05-stack", 24);
    public static readonly LookBookMoment AlertMarker = new("06-alert-marker", 20);
    public static readonly LookBookMoment Throw = new("07-throw", 9);
    public static readonly LookBookMoment WinLightUp = new("08-win-light-up", 80);
    public static readonly LookBookMoment Cheer = new("09-cheer-confetti", 24);
    public static readonly LookBookMoment CompletionCard = new("10-completion-card", 150);
    public static readonly LookBookMoment BreakIn = new("11-break-in", 160);
    public static readonly LookBookMoment FailureCard = new("12-failure-card", 16);
    public static readonly LookBookMoment Settings = new("13-settings", 20);
    public static readonly LookBookMoment Paused = new("14-paused", 20);
    public static readonly LookBookMoment KeysCard = new("15-keys", 20);
    public static readonly LookBookMoment Hint = new("16-hint", 10);
    public static readonly LookBookMoment DeadEnd = new("17-dead-end", 20);
    public static readonly LookBookMoment LevelSelect = new("18-level-select", 20);
    public static readonly LookBookMoment Editor = new("19-editor", 20);
    public static readonly LookBookMoment MyLevels = new("20-my-levels", 20);
    public static readonly LookBookMoment TestPlay = new("21-test-play", 100);

    /// <summary>Frames the main menu stands before its picture, so that its caption and buttons have settled.</summary>
    private const int MainMenuFrame = 12;

    /// <summary>A stacked item rests at least this high: one item level over the floor.</summary>
    private const float StackedHeight = 3f;

    private readonly GameEngine _engine;
    private readonly string _folder;
    private readonly HashSet<string> _wanted;
    private readonly Dictionary<LookBookMoment, int> _due = new();
    private readonly HashSet<string> _taken = new();
    private bool _alertSeen;
    private bool _settingsShown;
    private bool _pauseShown;
    private bool _keysShown;
    private bool _pauseEnded;
    private bool _levelSelectShown;
    private bool _editorOpened;
    private bool _myLevelsShown;
    private bool _testPlayStarted;
    private int _frame;

    /// <summary>Makes the folder and starts watching; a folder that cannot be made is the user's to fix.</summary>
    public static LookBookShots Open(GameEngine engine, string folder, Playbook playbook)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UserErrorException($"--look-book: the folder {folder} cannot be made ({e.Message})");
        }
        return new LookBookShots(engine, folder, playbook);
    }

    private LookBookShots(GameEngine engine, string folder, Playbook playbook)
    {
        _engine = engine;
        _folder = folder;
        _wanted = (playbook == Playbook.Solution
            ? new[] { MainMenu, TrayFill, TutorialHand, ItemHeld, Stack, WinLightUp, Cheer, CompletionCard, Paused, KeysCard }
            : new[] { Hint, DeadEnd, AlertMarker, Throw, BreakIn, FailureCard, LevelSelect, Settings, Editor, MyLevels, TestPlay }).Select(m => m.Name).ToHashSet();
        TovraObserver.OnGameStart.Subscribe(() => Cue(TrayFill));
        TovraObserver.OnObjectPlacementStartTutorial.Subscribe(() => Cue(TutorialHand));
        TovraObserver.OnObjectPlaced.Subscribe(item => { if (item.Position.Y >= StackedHeight) Cue(Stack); });
        TovraObserver.OnSimulationStarted.Subscribe(() => { if (LevelManager.Instance?.IsLevelSuccess() == true) Cue(WinLightUp); });
        TovraObserver.OnGameComplete.Subscribe(() =>
        {
            Cue(Cheer);
            Cue(CompletionCard);
        });
        TovraObserver.OnScenePrepareForLose.Subscribe(() => Cue(BreakIn));
        TovraObserver.OnGameFail.Subscribe(() => Cue(FailureCard));
    }

    /// <summary>Every picture of this playbook is saved.</summary>
    public bool Done => _wanted.IsSubsetOf(_taken);

    /// <summary>Call once a frame, after the engine's step and before the frame is shown; saves the pictures due now.</summary>
    public void AfterFrame(Action<string> saveScreenshot)
    {
        _frame++;
        if (_frame == MainMenuFrame) Cue(MainMenu);
        WatchTheScene();
        foreach (var (moment, frame) in _due.Where(d => d.Value <= _frame).ToList())
        {
            _due.Remove(moment);
            saveScreenshot(Path.Combine(_folder, moment.Name + ".png"));
            _taken.Add(moment.Name);
        }
    }

    /// <summary>
    /// The beats no event announces: the hint, shown as soon as one is offered, the dead end, an item in the hand, an
    /// alert marker, a throw, and the level select and the settings, opened over the last picture once every other one
    /// is taken, as the run is about to end.
    /// </summary>
    private void WatchTheScene()
    {
        if (_engine.FindComponents<BaseItem>().Any(item => item.IsPlacing)) Cue(ItemHeld);
        var alert = _engine.FindByName(AlertMarkerTemplate.Name + " (Clone)") is not null;
        if (alert) Cue(AlertMarker);
        if (_alertSeen && !alert && !GameManager.SimulationStarted) Cue(Throw);
        _alertSeen |= alert;
        WatchThePause();
        WatchTheEditor();
        WatchMyLevels();
        WatchTheTestPlay();
        if (_wanted.Contains(Hint.Name) && BarricadeAdvisor.Instance is { CanHint: true } advisor && advisor.ShowHint()) Cue(Hint);
        if (BarricadeAdvisor.Instance?.IsDeadEnd == true) Cue(DeadEnd);
        if (!_levelSelectShown && _wanted.Contains(LevelSelect.Name) && AllTakenBut(LevelSelect, Settings, Editor, MyLevels, TestPlay))
        {
            _levelSelectShown = true;
            UIManager.I?.QueuePush(ScreenIds.LevelSelect);
            Cue(LevelSelect);
        }
        if (!_settingsShown && _wanted.Contains(Settings.Name) && AllTakenBut(Settings, Editor, MyLevels, TestPlay))
        {
            _settingsShown = true;
            if (_levelSelectShown) UIManager.I?.QueuePop();
            UIManager.I?.QueuePush(ScreenIds.Settings);
            Cue(Settings);
        }
    }

    /// <summary>
    /// The pause: the settings opened over the level once an item has been dropped and the next is not yet lifted,
    /// while the built-in player waits between its moves; then the card of keys over them; then both closed again.
    /// </summary>
    private void WatchThePause()
    {
        if (!_wanted.Contains(Paused.Name) || _pauseEnded) return;
        if (!_pauseShown)
        {
            var between = _engine.FindComponents<BaseItem>().Any(item => item.IsPlaced) && !_engine.FindComponents<BaseItem>().Any(item => item.IsPlacing);
            if (!between || GameManager.SimulationStarted || UIManager.I?.GetTopScreen()?.id != ScreenIds.Game) return;
            _pauseShown = true;
            UIManager.I.QueuePush(ScreenIds.Settings);
            Cue(Paused);
        }
        else if (!_keysShown && _taken.Contains(Paused.Name))
        {
            _keysShown = true;
            UIManager.I?.QueuePush(ScreenIds.Keys);
            Cue(KeysCard);
        }
        else if (_taken.Contains(KeysCard.Name))
        {
            _pauseEnded = true;
            UIManager.I?.QueuePop();
            UIManager.I?.QueuePop();
        }
    }

    private bool AllTakenBut(params LookBookMoment[] left) =>
        _due.Count == 0 && _wanted.Where(name => left.All(moment => moment.Name != name)).All(_taken.Contains);

    /// <summary>
    /// Last of all, once the settings have their picture: the level editor on a new classroom given a window and a
    /// locker, pictured on its doors page, the window picked, once the checker's verdict of it is on the strip.
    /// </summary>
    private void WatchTheEditor()
    {
        if (!_wanted.Contains(Editor.Name) || !_taken.Contains(Settings.Name) || EditorStage.Instance is not { } stage) return;
        if (!_editorOpened)
        {
            _editorOpened = true;
            OpenTheEditorOnANewClassroom(stage);
        }
        else if (stage.Verdict.Current != LevelVerdict.Checking && UIManager.I?.GetTopScreen() is LevelEditorScreen editor)
        {
            // On the doors page, with the new window picked and framed in the room.
            if (editor.Page != LevelEditorScreen.DoorsPage) editor.ShowPage(LevelEditorScreen.DoorsPage);
            Cue(Editor);
        }
    }

    /// <summary>After the editor: My levels over the level select, with the first two shipped levels saved as the player's own.</summary>
    private void WatchMyLevels()
    {
        if (_myLevelsShown || !_wanted.Contains(MyLevels.Name) || !_taken.Contains(Editor.Name) || OwnLevelStage.Instance?.Shelf is not { } shelf) return;
        _myLevelsShown = true;
        foreach (var number in new[] { 1, 2 }) shelf.SaveNew(LevelLibrary.Shipped.Load(number));
        UIManager.I?.AllScreensPop();
        UIManager.I?.QueuePush(ScreenIds.LevelSelect);
        UIManager.I?.QueuePush(MyLevelsScreen.Screen);
        Cue(MyLevels);
    }

    /// <summary>Last: the editor's classroom played as a test, its tray filled and the level display saying so.</summary>
    private void WatchTheTestPlay()
    {
        if (_testPlayStarted || !_wanted.Contains(TestPlay.Name) || !_taken.Contains(MyLevels.Name) || EditorStage.Instance is not { } stage) return;
        _testPlayStarted = true;
        OpenTheEditorOnANewClassroom(stage);
        stage.Test();
        Cue(TestPlay);
    }

    private static void OpenTheEditorOnANewClassroom(EditorStage stage)
    {
        stage.Begin();
        stage.Make(new AddTarget(TargetShape.Window(WallSide.West, 0)));
        stage.Make(new AddItem(EditorPalette.Shapes[2], EditorPalette.Colors[0]));
        UIManager.I?.AllScreensPop();
        UIManager.I?.QueuePush(LevelEditorScreen.Screen);
    }

    private void Cue(LookBookMoment moment)
    {
        if (!_wanted.Contains(moment.Name) || _taken.Contains(moment.Name) || _due.ContainsKey(moment)) return;
        _due[moment] = _frame + moment.FramesAfterCue;
    }
}
