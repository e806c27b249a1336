using System.Collections;
using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.Levels;
using Holdout.Content.Sounds;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Content.MyLevels;

/// <summary>
/// The player's own levels, kept on the framework: their folder read as a set, a delete that keeps it one, and a play
/// of one of them in the normal game flow on a scene of its own, its record kept in the set's own store. After the
/// win or loss, once the end has been in view, or a restart, the game comes back to My levels over the player's own level.
/// </summary>
public sealed class OwnLevelStage : Component
{
    public const string SceneName = "Own level";

    /// <summary>The game's sounds, for the level templates the own level's scene is built from.</summary>
    public SoundBank? Sounds { get; set; }

    /// <summary>Where the player's levels are; none in a run that must not touch the player's files.</summary>
    public IMadeLevelShelf? Shelf { get; set; }

    private int? _sceneIndex;
    private LevelDescription? _level;

    public static OwnLevelStage? Instance => Singleton<OwnLevelStage>.Instance;

    /// <summary>The number of the own level being played, or null.</summary>
    public int? Playing { get; private set; }

    /// <summary>The own level played last, which My levels picks when it comes back; null before the first play.</summary>
    public int? LastPlayed { get; private set; }

    /// <summary>What the last play of an own level came to, for My levels to say once; null when there is nothing new.</summary>
    public string? LastResult { get; private set; }

    protected override void OnCreate()
    {
        Singleton<OwnLevelStage>.Claim(this);
        // After the menu flow's own handlers, so My levels takes the place of the end-of-level card it shows.
        TovraObserver.OnGameComplete.Subscribe(this, () => Ended(won: true));
        TovraObserver.OnGameFail.Subscribe(this, () => Ended(won: false));
        // A restart during the play shows the main menu over the player's level: the play is over, and My levels
        // comes up over the menu, where one press of Play starts the level again.
        TovraObserver.OnGameReady.Subscribe(this, Restarted);
    }

    private void Restarted()
    {
        if (Playing is null) return;
        Playing = null;
        StartRoutine(ShowMyLevelsOverTheMenu());
    }

    // A frame later: the menu flow answers the retry itself after this, emptying the stack for the main menu.
    private static IEnumerator ShowMyLevelsOverTheMenu()
    {
        yield return null;
        ShowMyLevels();
    }

    /// <summary>
    /// The own levels as they stand now, or null in a run that keeps none. A gap left in the folder is closed first,
    /// the records of the levels that move dropped before they do, so that none is pinned to another level; a level
    /// that cannot take its new number leaves the gap, which its row then shows, and the line that says why.
    /// </summary>
    public (LevelLibrary? Levels, string? Problem) Levels()
    {
        if (Shelf is null) return (null, null);
        string? problem = null;
        try
        {
            Shelf.CloseGaps(moves =>
            {
                if (moves.Count > 0) Forget(moves.Min(move => move.To), moves.Max(move => move.From));
            });
        }
        catch (LevelEditException refused)
        {
            problem = refused.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the levels folder cannot be put in order: {e.Message}";
        }
        return (new LevelLibrary(Shelf.Folder), problem);
    }

    /// <summary>
    /// Deletes level <paramref name="number"/> of <paramref name="count"/>; the later ones move down a number. Throws
    /// <see cref="LevelEditException"/>, deleting nothing, when a later one cannot take its new number.
    /// </summary>
    public void Delete(int number, int count)
    {
        var shelf = Shelf ?? throw new InvalidOperationException("[OwnLevelStage] there are no own levels to delete from in this run.");
        // The records go first, the later levels' with them, as they move: a crash after can leave a level without its record, never with another's.
        shelf.Delete(number, _ => Forget(number, count));
    }

    /// <summary>Saves the records of levels <paramref name="from"/> to <paramref name="to"/> no more, in one write.</summary>
    private void Forget(int from, int to)
    {
        var records = Shelf!.Records;
        using var together = records.Batch();
        for (var level = from; level <= to; level++)
            foreach (var key in LevelRecords.Keys(level)) records.DeleteKey(key);
    }

    /// <summary>Plays own level <paramref name="number"/>, read as <paramref name="level"/>, on a freshly built scene, from the start button's event.</summary>
    public void Play(int number, LevelDescription level)
    {
        _level = level;
        Playing = number;
        LastPlayed = number;
        LastResult = null;
        StartRoutine(EditorStage.StartWhenLoaded(Engine.Scenes.LoadAsync(_sceneIndex ??= AddScene())));
        StartRoutine(NameOnTheGameScreen(number));
    }

    /// <summary>What the game screen's level display says while own level <paramref name="number"/> plays.</summary>
    public static string DisplayName(int number) => $"My level {number}";

    // The level display shows the set's own counter when the game screen comes up; an own level is named as My levels names it instead.
    private IEnumerator NameOnTheGameScreen(int number)
    {
        while (Playing == number && UIManager.I?.GetTopScreen()?.id != ScreenIds.Game) yield return null;
        if (Playing == number) TovraLevel.FakeLevelNumberChanged.Raise(number, DisplayName(number));
    }

    /// <summary>Takes the result line said once, so that My levels shows it only on its return from the play.</summary>
    public string? TakeResult()
    {
        var result = LastResult;
        LastResult = null;
        return result;
    }

    private void Ended(bool won)
    {
        if (Playing is not { } number) return;
        Playing = null;
        LastResult = won && LevelScorekeeper.LastWin is { } win
            ? $"Level {number} won: {win.UsedLine()}. {win.MedalLine()}"
            : $"Level {number} lost: the doors and windows were not all covered in time";
        var stack = UIManager.I ?? throw new InvalidOperationException("[OwnLevelStage] there is no UIManager to show My levels with.");
        // The end stays in view, with no card over it, before My levels comes back.
        stack.AllScreensPop();
        StartRoutine(BackToMyLevels());
    }

    private IEnumerator BackToMyLevels()
    {
        yield return new WaitForSeconds(EditorStage.EndInViewSeconds);
        // Another play started meanwhile is left alone.
        if (Playing is not null) yield break;
        TovraLevel.BackToPlayersLevel();
        ShowMyLevels();
    }

    // Over the main menu, as the player opened them.
    private static void ShowMyLevels()
    {
        var stack = UIManager.I ?? throw new InvalidOperationException("[OwnLevelStage] there is no UIManager to show My levels with.");
        stack.QueuePush(ScreenIds.LevelSelect);
        stack.QueuePush(MyLevelsScreen.Screen);
    }

    // Added on first use, after the level loader has counted the build, so the levels never cycle into it.
    private int AddScene()
    {
        var templates = new LevelTemplates(Sounds ?? throw new InvalidOperationException("[OwnLevelStage] the own level's scene needs the game's sounds."));
        Engine.Scenes.Add(new SceneDefinition(SceneName, engine =>
            LevelScene.Definition(_level ?? throw new InvalidOperationException("[OwnLevelStage] no own level was chosen to play."), templates, Shelf?.Records).Build(engine)));
        return Engine.Scenes.SceneCount - 1;
    }
}
