namespace Holdout.Engine.Tests.Animation;

/// <summary>An animator's first trigger and first bool, set in play (a zombie's first strike), find room made with its definition.</summary>
[Collection(AllocationCounting.Name)]
public sealed class FirstParameterAllocationTests : IDisposable
{
    private static readonly AnimatorDefinition Strikes = new AnimatorDefinition("Idle")
        .AddState("Idle", 1f, loop: true)
        .AddState("Punch", 0.5f, loop: false)
        .AddState("Kick", 0.5f, loop: false)
        .AddState("Fall", 1f, loop: false)
        .AddTransition(null, "Punch", TransitionCondition.OnTrigger("Punch"))
        .AddTransition(null, "Kick", TransitionCondition.OnTrigger("Kick"))
        .AddTransition(null, "Fall", TransitionCondition.OnBool("Fall", true))
        .AddTransition("Punch", "Idle", TransitionCondition.AtEnd)
        .AddTransition("Kick", "Idle", TransitionCondition.AtEnd);

    private readonly GameEngine _engine = FixedSteps.NewEngine();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_first_triggers_and_bool_of_an_animator_make_no_garbage()
    {
        // A first animator plays the same, so that only the second one's first parameters are counted.
        Strike(_engine.CreateObject("First").AddComponent<Animator>(a => a.Definition = Strikes));
        var animator = _engine.CreateObject("Second").AddComponent<Animator>(a => a.Definition = Strikes);
        _engine.Seconds(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Strike(animator);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Fall", animator.CurrentState.Name);
        Assert.Equal(0, bytes);
    }

    private void Strike(Animator animator)
    {
        animator.SetTrigger("Punch");
        animator.SetTrigger("Kick");
        _engine.Seconds(1f);
        animator.SetBool("Fall", true);
        _engine.Seconds(0.1f);
    }
}
