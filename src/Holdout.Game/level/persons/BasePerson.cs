using System.Collections;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>
/// A person of the classroom. When the game starts it sits down, turns aside and steps away, takes fright as
/// the zombies come in and dissolves, after which the tray fills.
/// </summary>
public sealed class BasePerson : Component
{
    public const string StartGameTrigger = "StartGame";
    /// <summary>
    /// Polled by exact name; if the animator never reports it, the routine waits forever and never
    /// reaches the zombies.
    /// </summary>
    public const string SittingState = "Sitting";
    public const string TerrifiedState = "Terrified";
    public const string DissolveProperty = "_DissolveAmount";
    public const float StepDistance = 2.74f;
    public const float TurnSeconds = 0.5f;
    public const float DissolveSeconds = 0.5f;

    public bool turningRightSide;

    private Animator _animator = null!;
    // The routine's waits, made once, so that a start makes no garbage but the routine itself.
    private readonly WaitForSeconds _waitStart = new();
    private WaitUntil _seated = null!;
    private WaitUntil _turnedHalfway = null!;
    private WaitUntil _terrified = null!;
    private WaitUntil _frightenedHalfway = null!;
    // The renderers to dissolve, looked up again into this kept list when the person dissolves.
    private readonly List<Renderer> _renderers = new();

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>()!;
        _seated = new WaitUntil(() => _animator.CurrentState.Name == SittingState);
        _turnedHalfway = new WaitUntil(() => _animator.CurrentState.NormalizedTime > 0.5f);
        _terrified = new WaitUntil(() => _animator.CurrentState.Name == TerrifiedState);
        _frightenedHalfway = new WaitUntil(() => _animator.CurrentState.NormalizedTime >= 0.5f);
        TovraObserver.OnGameStart.Subscribe(this, PlayAnims);
        // Every dissolve started and stopped at once, so that the dissolve, which may come after the tray has filled,
        // finds its tweens made.
        Object.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            foreach (var material in renderer.Materials) Dissolve(material).Kill();
        }
    }

    public void PlayAnims() => StartRoutine(DisappearCo());

    private IEnumerator DisappearCo()
    {
        yield return _waitStart.For(GameManager.Instance!.WaitStart);
        _animator.SetTrigger(StartGameTrigger);
        yield return _seated;

        var side = turningRightSide ? 1f : -1f;
        Object.RotateTo(new Vector3(0f, 90f * side, 0f), TurnSeconds);
        var person = Object;
        Engine.Tweens.To(person, static p => p.Position.X, static (p, x) => p.Position = p.Position with { X = x }, person.Position.X + StepDistance * side, TurnSeconds)
            .SetDelay(TurnSeconds);
        LevelManager.Instance!.BringZombiesIn();

        yield return _turnedHalfway;
        TovraObserver.OnStudentAnimFinished.Raise();
        yield return _terrified;
        yield return _frightenedHalfway;

        Object.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            foreach (var material in renderer.Materials) Dissolve(material);
        }
        ObjectSelectionManager.Instance!.FillUIItems();
    }

    /// <summary>The material's dissolve from none to all.</summary>
    private Tween Dissolve(Material material) =>
        Engine.Tweens.To(material, static _ => 0f, static (m, amount) => m.SetFloat(DissolveProperty, amount), 1f, DissolveSeconds);
}
