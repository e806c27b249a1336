using System.Collections;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

// The win and the lose sequence, one of which runs once the simulation has started.
public sealed partial class LevelManager
{
    public const float HighlightLeadSeconds = 1f;
    public const float HighlightSpacingSeconds = 0.2f;
    public const float FirstHighlightPitch = 1f;
    public const float HighlightPitchStep = 0.2f;
    public const float CheerDelaySeconds = 0.4f;
    public const float FailureDelaySeconds = 3f;
    public const float CheerConfettiHeight = 5f;
    public const float CheerConfettiScale = 6f;

    private IEnumerator WinGame()
    {
        gameCam.SetActive(false);
        yield return HighlightObjects();
        foreach (var zombie in Zombies()) zombie.LoseAnim();
        yield return new WaitForSeconds(CheerDelaySeconds);
        BurstConfettiOverStudents();
        TovraObserver.OnGameComplete.Raise();
        TovraAudio.Instance?.PlaySound(SoundTypes.Win, 0);
    }

    /// <summary>Lights the barricade up item by item, bottom row first, with a tone that rises over the whole level.</summary>
    private IEnumerator HighlightObjects()
    {
        yield return new WaitForSeconds(HighlightLeadSeconds);
        var pitch = FirstHighlightPitch;
        foreach (var (target, items) in _placedObjects)
        {
            // Items still waiting for their throw belong to the barricade too.
            if (_violentShakes.TryGetValue(target, out var chosen)) items.AddRange(chosen);
            foreach (var item in BarricadeOrder.BottomUp(items))
            {
                item.GetComponent<BaseItem>()!.Outline.Enabled = true;
                yield return new WaitForSeconds(HighlightSpacingSeconds);
                TovraAudio.Instance?.PlaySound(SoundTypes.Highlight, pitch);
                pitch += HighlightPitchStep;
            }
        }
        _placedObjects.Clear();
        _violentShakes.Clear();
    }

    /// <summary>The students cheer under a burst of confetti each, where the end view looks; each burst brings its own blast and knock.</summary>
    private void BurstConfettiOverStudents()
    {
        foreach (var student in Engine.FindComponents<Student>())
        {
            var burst = ObjectPooler.Instance.GetObject(bigConfettiTemplate.Name)!;
            burst.Position = student.Object.Position + Vector3.UnitY * CheerConfettiHeight;
            burst.LocalScale = new Vector3(CheerConfettiScale);
        }
    }

    /// <summary>How many openings the last loss of the run left open, for its card; null before any loss.</summary>
    public static int? LastLossOpenings => LastLeftOpen.Value;

    private static readonly RunStatic<int?> LastLeftOpen = new();
    private readonly List<BaseOpening> _leftOpen = new();

    private void NoteOpeningsLeftOpen()
    {
        _leftOpen.Clear();
        foreach (var target in _targets)
            foreach (var opening in target._openings)
                if (!opening.IsCovered) _leftOpen.Add(opening);
        LastLeftOpen.Value = _leftOpen.Count;
    }

    private IEnumerator LoseGame()
    {
        // The end view shows what was open before the zombies come through.
        foreach (var opening in _leftOpen) opening.ShowLeftOpen();
        foreach (var zombie in Zombies()) zombie.WreakChaos();
        gameCam.SetActive(false);
        TovraObserver.OnScenePrepareForLose.Raise();
        yield return new WaitForSeconds(FailureDelaySeconds);
        TovraObserver.OnGameFail.Raise();
    }

    private List<BaseZombie> Zombies() => zombies.Children.Select(child => child.GetComponent<BaseZombie>()!).ToList();
}
