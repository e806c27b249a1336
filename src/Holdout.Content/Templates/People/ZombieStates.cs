using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>
/// The zombie's state machine: it shuffles forward until the first strike, then strikes and idles in turn; the four
/// strike triggers are the ones the zombie fires at random, and the "Crawl" flag has it crawl over the wall and sprawl.
/// </summary>
public static class ZombieStates
{
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string Crawl = "Crawl";
    public const string Sprawl = "Sprawl";
    public static readonly string[] Strikes = ["Punch", "Headbutt", "Kick", "Slam"];

    public const float WalkSpeed = 1.1f;
    /// <summary>Fast enough to clear the wall in the second before the zombie falls.</summary>
    public const float CrawlSpeed = 2.6f;

    private static readonly Vector3 ArmsForward = new(-80f, 0f, 0f);

    public static readonly IReadOnlyDictionary<string, Vector3> Rest = new Dictionary<string, Vector3>
    {
        [Figure.Body] = Vector3.Zero,
        [Figure.Head] = Vector3.Zero,
        [Figure.ArmLeft] = ArmsForward,
        [Figure.ArmRight] = ArmsForward,
        [Figure.LegLeft] = Vector3.Zero,
        [Figure.LegRight] = Vector3.Zero,
    };

    public static AnimatorDefinition Create()
    {
        var states = new AnimatorDefinition(Walk)
            .AddState(Walk, 0.8f, loop: true, new CombinedMotion(
                new WalkMotion(new Vector3(0f, 0f, WalkSpeed)),
                Figure.Pose(Rest, (Figure.LegLeft, new Vector3(28f, 0f, 0f)), (Figure.LegRight, new Vector3(-28f, 0f, 0f)), (Figure.Head, new Vector3(0f, 0f, 10f)))))
            .AddState(Idle, 0.5f, loop: true, Figure.Pose(Rest, (Figure.ArmLeft, new Vector3(-70f, 0f, 0f)), (Figure.Head, new Vector3(0f, 0f, -8f))))
            .AddState("Punch", 0.45f, loop: false, Figure.Pose(Rest, (Figure.ArmRight, new Vector3(-100f, -25f, 0f)), (Figure.Body, new Vector3(12f, -15f, 0f))))
            .AddState("Headbutt", 0.5f, loop: false, Figure.Pose(Rest, (Figure.Head, new Vector3(40f, 0f, 0f)), (Figure.Body, new Vector3(22f, 0f, 0f))))
            .AddState("Kick", 0.5f, loop: false, Figure.Pose(Rest, (Figure.LegRight, new Vector3(-75f, 0f, 0f)), (Figure.Body, new Vector3(-10f, 0f, 0f))))
            .AddState("Slam", 0.6f, loop: false, Figure.Pose(Rest, (Figure.ArmLeft, new Vector3(-170f, 0f, 0f)), (Figure.ArmRight, new Vector3(-170f, 0f, 0f)), (Figure.Body, new Vector3(-8f, 0f, 0f))))
            .AddState(Crawl, BaseZombie.CrawlSecondsBeforeFalling, loop: false, new CombinedMotion(
                new WalkMotion(new Vector3(0f, 0f, CrawlSpeed)),
                Figure.Pose(Rest, (Figure.Body, new Vector3(60f, 0f, 0f)), (Figure.ArmLeft, new Vector3(-150f, 0f, 0f)), (Figure.ArmRight, new Vector3(-120f, 0f, 0f)))))
            .AddState(Sprawl, 1f, loop: true, Figure.Pose(Rest, (Figure.ArmLeft, new Vector3(-110f, 0f, 0f)), (Figure.Head, new Vector3(20f, 0f, 0f))));

        // Strikes and the crawl start from the walk, the idle and any strike; a sprawled zombie stays down.
        string[] upright = [Walk, Idle, .. Strikes];
        foreach (var from in upright)
        {
            states.AddTransition(from, Crawl, TransitionCondition.OnBool(BaseZombie.CrawlParameter, true));
            foreach (var strike in Strikes) states.AddTransition(from, strike, TransitionCondition.OnTrigger(strike));
        }
        foreach (var strike in Strikes) states.AddTransition(strike, Idle, TransitionCondition.AtEnd);
        states.AddTransition(Crawl, Sprawl, TransitionCondition.AtEnd);
        return states;
    }
}
