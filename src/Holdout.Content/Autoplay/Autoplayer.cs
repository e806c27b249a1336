using System.Collections;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Content.Autoplay;

/// <summary>
/// The built-in player. It lives for the whole run and does what a person would: presses play on the main menu,
/// plays the level's stored moves with one finger once the tray has filled, presses next level after a win and retry
/// after a loss, and goes on for as long as the run lasts.
/// </summary>
public sealed class Autoplayer : Component
{
    public const string ObjectName = "Autoplayer";
    public const float TutorialWatchSeconds = 0.8f;

    private Fingertip _finger = null!;
    private InterfacePresses _presses = null!;
    private MovePlayback _moves = null!;
    private LevelManager? _played;

    /// <summary>The descriptions of the level scenes: build index k plays entry k − 1.</summary>
    public IReadOnlyList<LevelDescription> Levels { get; set; } = [];

    public Playbook Playbook { get; set; }

    /// <summary>What the player's own steps have allocated, for measurements of the game's frames that leave it out.</summary>
    public AllocationMeter Allocations { get; } = new();

    /// <summary>Adds the player to a run that has not booted yet; it survives every scene load.</summary>
    public static Autoplayer Attach(GameEngine engine, IReadOnlyList<LevelDescription> levels, Playbook playbook)
    {
        var obj = engine.CreateObject(ObjectName);
        engine.MarkPersistent(obj);
        return obj.AddComponent<Autoplayer>(player =>
        {
            player.Levels = levels;
            player.Playbook = playbook;
        });
    }

    protected override void OnStart()
    {
        _finger = new Fingertip(Engine);
        _presses = new InterfacePresses(Engine, _finger);
        _moves = new MovePlayback(Engine, _finger);
        StartRoutine(Allocations.Metered(Play()));
    }

    private IEnumerator Play()
    {
        while (true)
        {
            yield return null;
            var scene = Engine.Scenes.Active.BuildIndex;
            if (scene < 1 || LevelManager.Instance is not { } level || GameManager.Instance is null || !MovePlayback.IsUsable(Engine.Screen)) continue;
            if (GameManager.GameHasFinished) yield return _presses.Press<Button_NextLevel>();
            else if (GameManager.GameHasFailed) yield return _presses.Press<Button_Retry>();
            else if (!GameManager.GameHasStarted) yield return _presses.Press<Button_StartGame>();
            else if (level != _played && IsReadyForPlacing())
            {
                _played = level;
                yield return PlayLevel(Description(scene));
            }
        }
    }

    private bool TutorialHandShows() => Engine.FindComponent<GameScreen>()?.Image_TutorialHand is { ActiveInHierarchy: true };

    private static bool IsReadyForPlacing() =>
        !GameManager.SimulationStarted && ObjectSelectionManager.Instance is { availableForInteracting: true };

    private LevelDescription Description(int buildIndex) =>
        buildIndex <= Levels.Count ? Levels[buildIndex - 1] : throw new InvalidOperationException($"[Autoplayer] no level description for scene {buildIndex}");

    private IEnumerator PlayLevel(LevelDescription level)
    {
        var grid = new LevelGrid(level.PlayArea);
        // The camera glides from the start view; the player aims once it has arrived.
        while (Engine.FindComponent<CameraRigBlender>() is { IsBlending: true }) yield return null;
        // As a player would, it lets the tray finish filling, when a tutorial hand comes up, and watches the hand's
        // gesture for a moment before following it.
        while (LevelManager.Instance is { TimerStarted: false } && !GameManager.SimulationStarted) yield return null;
        for (var watched = 0f; watched < TutorialWatchSeconds && TutorialHandShows(); watched += Engine.Time.DeltaTime) yield return null;
        foreach (var move in Playbook == Playbook.Solution ? level.Solution : level.WrongSolution)
        {
            if (GameManager.SimulationStarted) yield break;
            yield return _moves.Play(move, grid);
        }
    }
}
