/*
 * Drives an Animator through a real engine in fixed time steps and checks its state, its
 * normalised time and its effect on the object. The constructor builds a zombie with a nested arm
 * and gives it a small state machine. Tests then set triggers or bools and step the engine, since
 * transitions are taken during a step.
 */
namespace Holdout.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly GameEngine _engine = FixedSteps.NewEngine();
    private readonly SceneObject _zombie;
    private readonly Animator _animator;

    /// <summary>
    /// One definition serves all the tests, so playback position, triggers and bools must live in
    /// each Animator. A null source state means the transition applies from any state, which the
    /// tests on re-entry depend on.
    /// </summary>
    private static readonly AnimatorDefinition Zombie = new AnimatorDefinition("Walk")
        .AddState("Walk", 1f, loop: true, new WalkMotion(new Vector3(0, 0, 2)))
        .AddState("Attack", 1f, loop: true)
        .AddState("Punch", 0.5f, loop: false, new PoseMotion(new ChildPose("Arm", Vector3.Zero, new Vector3(-90, 0, 0))))
        .AddState("Crawl", 2f, loop: false)
        .AddTransition(null, "Punch", TransitionCondition.OnTrigger("Punch"))
        .AddTransition(null, "Crawl", TransitionCondition.OnBool("Crawl", true))
        .AddTransition("Punch", "Attack", TransitionCondition.AtEnd);

    public AnimatorTests()
    {
        _zombie = _engine.CreateObject("Zombie");
        // The arm sits two levels below the animator, while the pose names it only as "Arm".
        _engine.CreateObject("Arm", _engine.CreateObject("Body", _zombie));
        _animator = _zombie.AddComponent<Animator>(a => a.Definition = Zombie);
    }

    private SceneObject Arm => _zombie.Find("Body/Arm")!;

    [Fact]
    public void The_default_state_plays_first_and_its_normalised_time_reaches_one_after_one_play_through()
    {
        Assert.Equal(new AnimatorStateInfo("Walk", 0f, 1f, true), _animator.CurrentState);

        _engine.Seconds(1f);
        Assert.Equal(1f, _animator.CurrentState.NormalizedTime);

        // A looping state's normalised time keeps counting instead of wrapping: 1.5 seconds of a
        // one-second state gives 1.5.
        _engine.Seconds(0.5f);
        Assert.Equal(1.5f, _animator.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void A_walk_moves_the_object_along_its_facing()
    {
        // Turning 90 degrees about Y points the object's forward Z axis along X, so 2 units a
        // second for half a second ends at X = 1.
        _zombie.EulerAnglesDegrees = new Vector3(0, 90, 0);

        _engine.Seconds(0.5f);

        Assert.Equal(new Vector3(1, 0, 0), _zombie.Position, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void A_trigger_switches_state_once_and_the_end_of_the_state_moves_on()
    {
        _animator.SetTrigger("Punch");
        _engine.Step(FixedSteps.Frame);
        Assert.True(_animator.CurrentState.IsName("Punch"));

        // Punch lasts 0.5 seconds, so 0.25 seconds is half of it; the step that entered the state
        // adds no time.
        _engine.Seconds(0.25f);
        Assert.Equal(0.5f, _animator.CurrentState.NormalizedTime, 4);
        Assert.True(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(-90, 0, 0)), Arm.LocalRotation) > 0.9999f);

        _engine.Seconds(0.25f);
        Assert.True(_animator.CurrentState.IsName("Attack"));
        // Had the trigger stayed set, the any-state transition would have pulled the zombie back
        // from Attack into Punch.
        _engine.Seconds(1f);
        Assert.True(_animator.CurrentState.IsName("Attack"));
    }

    [Fact]
    public void A_trigger_from_any_state_enters_the_state_again()
    {
        _animator.SetTrigger("Punch");
        _engine.Seconds(0.25f);

        // Punch is already playing, so only a genuine re-entry can bring the normalised time back
        // to 0.
        _animator.SetTrigger("Punch");
        _engine.Step(FixedSteps.Frame);

        Assert.True(_animator.CurrentState.IsName("Punch"));
        Assert.Equal(0f, _animator.CurrentState.NormalizedTime);
    }

    [Fact]
    public void A_bool_switches_state_without_entering_it_again_every_frame()
    {
        _animator.SetBool("Crawl", true);
        _engine.Step(FixedSteps.Frame);
        Assert.True(_animator.CurrentState.IsName("Crawl"));

        _engine.Seconds(1f);

        Assert.True(_animator.CurrentState.IsName("Crawl"));
        // One second of the two-second Crawl gives 0.5; entering again each frame would hold it
        // near 0, because the bool stays true.
        Assert.Equal(0.5f, _animator.CurrentState.NormalizedTime, 4);
        Assert.True(_animator.GetBool("Crawl"));
    }

    [Fact]
    public void A_disabled_animator_is_frozen_and_resumes_when_enabled()
    {
        _engine.Seconds(0.25f);
        _animator.Enabled = false;
        var frozen = (_animator.CurrentState, _zombie.Position);

        _engine.Seconds(1f);
        Assert.Equal(frozen, (_animator.CurrentState, _zombie.Position));

        _animator.Enabled = true;
        // The two enabled quarters add up to 0.5, so the disabled second is neither counted nor
        // caught up on.
        _engine.Seconds(0.25f);
        Assert.Equal(0.5f, _animator.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void A_transition_to_a_state_that_does_not_exist_fails_where_it_is_written()
    {
        var definition = new AnimatorDefinition("Idle").AddState("Idle", 1f, loop: true);

        // The unknown target is rejected while the definition is being built, before any animator
        // plays it.
        Assert.Throws<KeyNotFoundException>(() => definition.AddTransition("Idle", "Dance", TransitionCondition.AtEnd));
    }

    public void Dispose() => _engine.Dispose();
}
