using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// One level of the real game started through its Play button and then given nothing but random input from a seed,
/// with the item whereabouts checked on every frame in which the tray is in play and the simulation has not started.
/// It keeps what happened: the frames watched, the lifts out of the tray or off the grid, the drops, and a journal
/// of each drop and screen change by frame that two runs of one seed must share.
/// </summary>
public sealed class FuzzedLevel : IDisposable
{
    private readonly List<string> _journal = new();

    public FuzzedLevel(int level, int seed)
    {
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        Session = new GameSession(store, seed, recordSounds: false);
        Session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        Session.Press("Button_StartGame");
        ItemsToWatch = ItemWhereabouts.PickUpItems(Session.Engine).Count;
        Input = new FuzzInput(Session.Engine, seed);
        TovraObserver.OnObjectPlaced.Subscribe(item =>
        {
            Drops++;
            _journal.Add($"frame {Session.Engine.Time.FrameCount}: {item.Name} dropped at {item.Position}");
        });
    }

    public GameSession Session { get; }

    public void Dispose() => Session.Dispose();
    public FuzzInput Input { get; }
    public int ItemsToWatch { get; }
    public int FramesWatched { get; private set; }
    public int Lifts { get; private set; }
    public int Drops { get; private set; }

    /// <summary>How many frames, paused ones included, a run may take for each frame in which the game ran.</summary>
    public const int MostFramesPerFrame = 3;

    /// <summary>Each drop and each change of the top screen, with its frame.</summary>
    public IReadOnlyList<string> Journal => _journal;

    /// <summary>
    /// Plays <paramref name="frames"/> frames of random input in which the game ran: a frame the game was paused in (a
    /// menu the input opened) moves nothing in the level, so it does not count, up to <see cref="MostFramesPerFrame"/>
    /// frames in all for each. The first frame with an item unaccounted for ends the run with what is wrong.
    /// </summary>
    public IReadOnlyList<string> Play(int frames)
    {
        SceneObject? held = null;
        var screen = Session.TopScreen;
        for (var (frame, stepped) = (0, 0); frame < frames && stepped < frames * MostFramesPerFrame; stepped++)
        {
            Input.Feed();
            var paused = Session.Engine.Pause.IsPaused;
            Session.Step();
            if (!paused) frame++;
            if (Session.TopScreen != screen)
            {
                screen = Session.TopScreen;
                _journal.Add($"frame {Session.Engine.Time.FrameCount}: {screen} on top");
            }
            if (ObjectSelectionManager.Instance is not { availableForInteracting: true } || GameManager.SimulationStarted) continue;
            var problems = ItemWhereabouts.Problems(Session.Engine);
            if (problems.Count > 0) return [$"frame {frame}", .. problems];
            FramesWatched++;
            var inHand = Hand.Current?.Held?.Object;
            if (inHand is not null && inHand != held) Lifts++;
            held = inHand;
        }
        Input.LiftAll();
        Session.Step();
        return [];
    }
}
