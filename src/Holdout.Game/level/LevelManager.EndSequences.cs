using System.Collections;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

// The win and the lose sequence, one of which plays once the simulation has started.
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

    private enum EndStep
    {
        None,
        LightNext,
        SoundAndLightNext,
        Cheer,
        Fail,
    }

    // The end is stepped by its due times in one routine that runs from the level's start, so that the frame in which
    // the player wins makes no garbage: a routine started there would.
    private EndStep _endStep;
    private double _endStepAt;
    private int _highlightTarget;
    private int _highlightItem;
    private float _highlightPitch;
    // One target's items in the order they light up, taken when its turn comes.
    private readonly List<SceneObject> _highlightOrder = new();
    private readonly List<BaseZombie> _zombieList = new();

    private IEnumerator PlayOutTheEnd()
    {
        while (true)
        {
            yield return null;
            if (_endStep != EndStep.None && Engine.Time.HasCome(_endStepAt)) TakeEndStep();
        }
    }

    private void NextEndStep(EndStep step, float seconds)
    {
        _endStep = step;
        _endStepAt = Engine.Time.After(seconds);
    }

    private void TakeEndStep()
    {
        switch (_endStep)
        {
            case EndStep.LightNext:
                LightNextItem();
                break;
            case EndStep.SoundAndLightNext:
                TovraAudio.Instance?.PlaySound(SoundTypes.Highlight, _highlightPitch);
                _highlightPitch += HighlightPitchStep;
                LightNextItem();
                break;
            case EndStep.Cheer:
                _endStep = EndStep.None;
                BurstConfettiOverStudents();
                TovraObserver.OnGameComplete.Raise();
                TovraAudio.Instance?.PlaySound(SoundTypes.Win, 0);
                break;
            case EndStep.Fail:
                _endStep = EndStep.None;
                TovraObserver.OnGameFail.Raise();
                break;
        }
    }

    private void BeginWin()
    {
        gameCam.SetActive(false);
        _highlightTarget = -1;
        _highlightItem = 0;
        _highlightOrder.Clear();
        _highlightPitch = FirstHighlightPitch;
        NextEndStep(EndStep.LightNext, HighlightLeadSeconds);
    }

    /// <summary>
    /// Lights the barricade up item by item, bottom row first, target by target, each tone sounding as the next item
    /// lights and rising over the whole level; after the last the zombies give up and the students cheer.
    /// </summary>
    private void LightNextItem()
    {
        while (_highlightItem >= _highlightOrder.Count)
        {
            if (++_highlightTarget >= _placedObjects.Count)
            {
                _placedObjects.Clear();
                _violentShakes.Clear();
                foreach (var zombie in Zombies()) zombie.LoseAnim();
                NextEndStep(EndStep.Cheer, CheerDelaySeconds);
                return;
            }
            var (target, items) = (_placedObjects.GetAt(_highlightTarget).Key, _placedObjects.GetAt(_highlightTarget).Value);
            // Items still waiting for their throw belong to the barricade too.
            if (_violentShakes.TryGetValue(target, out var chosen)) items.AddRange(chosen);
            _highlightOrder.Clear();
            _highlightOrder.AddRange(items);
            BarricadeOrder.SortBottomUp(_highlightOrder);
            _highlightItem = 0;
        }
        _highlightOrder[_highlightItem++].GetComponent<BaseItem>()!.Outline.Enabled = true;
        NextEndStep(EndStep.SoundAndLightNext, HighlightSpacingSeconds);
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

    private void BeginLoss()
    {
        // The end view shows what was open before the zombies come through.
        foreach (var opening in _leftOpen) opening.ShowLeftOpen();
        foreach (var zombie in Zombies()) zombie.WreakChaos();
        gameCam.SetActive(false);
        TovraObserver.OnScenePrepareForLose.Raise();
        NextEndStep(EndStep.Fail, FailureDelaySeconds);
    }

    /// <summary>The zombies as they stand now, in a kept list: what they do at the end may move them about.</summary>
    private List<BaseZombie> Zombies()
    {
        _zombieList.Clear();
        var children = zombies.Children;
        for (var i = 0; i < children.Count; i++) _zombieList.Add(children[i].GetComponent<BaseZombie>()!);
        return _zombieList;
    }
}
