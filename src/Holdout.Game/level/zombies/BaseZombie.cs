using System.Collections;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Level;

/// <summary>
/// One zombie outside the classroom: its state machine walks it to the wall, where it strikes at random until
/// the simulation starts; at the end the level manager has it strike once more or crawl in. Once the simulation
/// runs it shoves the furniture it touches.
/// </summary>
public sealed class BaseZombie : Component
{
    public const string CrawlParameter = "Crawl";
    public const float DefaultStartHeight = 5.9f;
    public const float SecondsBetweenAttacks = 0.2f;
    public const float CrawlSecondsBeforeFalling = 1f;
    public const float ShoveStrength = 10f;

    public bool canEnter;
    public float startHeight = DefaultStartHeight;

    private readonly List<string> _attackAnimNames = ["Punch", "Headbutt", "Kick", "Slam"];
    private Animator _animator = null!;
    private RigidBody _rigidbody = null!;
    private bool _attackAnim;
    private float _waitThreshold;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>()!;
        _rigidbody = GetComponent<RigidBody>()!;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.Object.CompareTag(Const.TAG_WALL) || GameManager.SimulationStarted) return;
        _attackAnim = true;
        FireRandomAttack();
    }

    protected override void OnUpdate()
    {
        if (!_attackAnim || GameManager.GameHasFailed || GameManager.SimulationStarted) return;
        // A strike plays through once before the next, and never two within a fifth of a second.
        if (_animator.CurrentState.NormalizedTime < 1f) return;
        if (!(Engine.Time.Time > _waitThreshold)) return;
        FireRandomAttack();
        _waitThreshold = Engine.Time.Time + SecondsBetweenAttacks;
    }

    protected override void OnCollisionPersist(Collision collision)
    {
        if (!GameManager.SimulationStarted || !collision.Object.CompareTag(Const.TAG_MODAL)) return;
        collision.RigidBody?.ApplyImpulse(new Vector3(0f, 0f, -ShoveStrength * Engine.Random.Range(0.5f, 1f)));
    }

    /// <summary>One last strike at a win.</summary>
    public void LoseAnim() => FireRandomAttack();

    /// <summary>The break-in at a loss: crawl over the wall and fall into the room, or strike once more.</summary>
    public void WreakChaos()
    {
        if (!canEnter)
        {
            FireRandomAttack();
            return;
        }
        _attackAnim = false;
        StartRoutine(CrawlIn());
    }

    private IEnumerator CrawlIn()
    {
        _animator.Enabled = false;
        yield return WaitForEndOfFrame.Instance;
        _animator.Enabled = true;
        Object.Position = Object.Position with { Y = startHeight };
        _animator.SetBool(CrawlParameter, true);
        yield return new WaitForSeconds(CrawlSecondsBeforeFalling);
        _rigidbody.IsKinematic = false;
        _rigidbody.UseGravity = true;
    }

    private void FireRandomAttack() => _animator.SetTrigger(_attackAnimNames[Engine.Random.Range(0, _attackAnimNames.Count)]);
}
