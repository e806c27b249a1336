/*
 * Exercises zombie behaviour in a simulated level: striking at a wall zone, shoving modal objects,
 * the lift and fall of WreakChaos, and how a round ends in a win or a loss. The constructor sets
 * up the managers, a test places zones, doors and zombies, calls Begin, and then advances time
 * with RunFor, Step or RunUntil. Strikes are not observed directly: AttackTimes reads them back
 * from the animator states that a recorder on the zombie noted. Round state is steered through
 * static GameManager flags or through the Manager, so when a flag is set relative to the contact
 * with the zone is part of what a test checks.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Level.Fixtures;

namespace Holdout.Game.Tests.Level;

public class ZombieTests : LevelTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the managers are set up afresh before
    /// every one.
    /// </summary>
    public ZombieTests() => Level.Managers();

    /// <summary>
    /// Activates the zombie by hand, for tests that run without Manager.BringZombiesIn. Tests that
    /// call that method create their zombies through Level.Zombie directly.
    /// </summary>
    private BaseZombie ActiveZombie(bool canEnter = false, Vector3 position = default, float attackSeconds = 0.5f)
    {
        var zombie = Level.Zombie("Zombie", canEnter, position, attackSeconds);
        zombie.Object.SetActive(true);
        return zombie;
    }

    /// <summary>
    /// Returns when attack states were entered, not when triggers were fired. An entry can come a
    /// frame after its trigger, which is why the timing checks allow extra frames.
    /// </summary>
    private static List<float> AttackTimes(BaseZombie zombie) =>
        zombie.Object.GetComponent<StateEntryRecorder>()!.Entries.Where(e => StateMachines.Attacks.Contains(e.State)).Select(e => e.Time).ToList();

    private static Animator AnimatorOf(BaseZombie zombie) => zombie.Object.GetComponent<Animator>()!;

    [Theory]
    [InlineData(Const.TAG_WALL, true)]
    [InlineData(Const.TAG_GROUND, false)]
    public void A_zombie_starts_attacking_when_it_walks_into_a_wall_zone(string zoneTag, bool attacks)
    {
        var zombie = ActiveZombie();
        Begin();
        RunFor(1f);
        Assert.Empty(AttackTimes(zombie));

        // The zone appears on the zombie's own position only after a quiet second, so any strike
        // must come from this new contact. With strikes of 0.5 s, just one fits into the 0.2 s
        // that follow.
        Level.Zone(zoneTag, Vector3.Zero);
        RunFor(0.2f);

        Assert.Equal(attacks, AttackTimes(zombie).Count == 1);
    }

    [Fact]
    public void A_zombie_that_reaches_the_wall_after_the_simulation_started_does_not_attack()
    {
        var zombie = ActiveZombie();
        Begin();
        // Sets the flag before the zone exists, so the contact itself happens with the simulation
        // already running.
        GameManager.SimulationStarted = true;

        Level.Zone(Const.TAG_WALL, Vector3.Zero);
        RunFor(2f);

        Assert.Empty(AttackTimes(zombie));
    }

    [Theory]
    [InlineData(0.05f, 0.2f)] // short strikes: the fifth of a second between two decides
    [InlineData(0.5f, 0.5f)] // long strikes: each plays through first
    public void While_attacking_a_strike_plays_through_and_a_fifth_of_a_second_passes_before_the_next(float attackSeconds, float spacing)
    {
        Level.Zone(Const.TAG_WALL, Vector3.Zero);
        var zombie = ActiveZombie(attackSeconds: attackSeconds);
        Begin();

        RunFor(3f);

        var times = AttackTimes(zombie);
        // The strike at the wall sets no waiting time, so the spacing counts from the loop's first strike on.
        var loopTimes = times.Skip(1).ToList();
        // Pairs the list with itself shifted by one: strikes at 1.0, 1.2 and 1.4 give gaps of 0.2
        // and 0.2.
        var gaps = loopTimes.Zip(loopTimes.Skip(1), (a, b) => b - a).ToList();
        // Assert.All passes on an empty list, so this guard keeps the check below from succeeding
        // without any strikes. At 0.5 s spacing, four gaps take a little over 2 of the 3 seconds.
        Assert.True(gaps.Count >= 4, $"only {times.Count} strikes");
        // A strike falls on the first frame past both waits, and its trigger is taken in the frame after.
        Assert.All(gaps, gap => Assert.InRange(gap, spacing - 0.001f, spacing + 2 * Frame + 0.001f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_attack_loop_stops_when_the_simulation_starts_or_the_game_fails(bool failed)
    {
        Level.Zone(Const.TAG_WALL, Vector3.Zero);
        var zombie = ActiveZombie(attackSeconds: 0.05f);
        Begin();
        RunFor(1f);

        if (failed) GameManager.GameHasFailed = true;
        else GameManager.SimulationStarted = true;
        // Read before time moves on, so it marks the last frame in which the loop could still
        // fire.
        var stoppedAt = Engine.Time.Time;
        RunFor(2f);

        // A trigger fired in the last frame before the stop is still taken in the next.
        Assert.DoesNotContain(AttackTimes(zombie), time => time > stoppedAt + Frame + 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_modal_object_touching_a_zombie_is_shoved_towards_negative_z_only_once_the_simulation_runs(bool started)
    {
        ActiveZombie();
        var modal = Engine.CreateObject("Desk");
        modal.Tag = Const.TAG_MODAL;
        // A unit box centred at x = 0.9 spans 0.4 to 1.4, so it meets the zombie from the side.
        // Being pushed apart would act along x, which leaves speed along z as the sign of a shove;
        // gravity is off so the box does not drop away.
        modal.Position = new Vector3(0.9f, 0f, 0f);
        modal.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        var body = modal.AddComponent<RigidBody>(b => b.UseGravity = false);
        GameManager.SimulationStarted = started;
        Begin();

        RunFor(0.2f);

        if (started) Assert.True(body.Velocity.Z < -1f, $"velocity {body.Velocity}");
        else Assert.InRange(body.Velocity.Z, -0.05f, 0.05f);
    }

    [Fact]
    public void A_zombie_that_can_enter_is_lifted_to_its_start_height_and_falls_exactly_one_second_later()
    {
        // Zone and zombie share a position, so the zombie is already at the wall when it is told
        // to wreak chaos.
        Level.Zone(Const.TAG_WALL, new Vector3(3f, 0f, -4f));
        var zombie = ActiveZombie(canEnter: true, position: new Vector3(3f, 0f, -4f));
        var body = zombie.Object.GetComponent<RigidBody>()!;
        Begin();
        RunFor(1f);

        zombie.WreakChaos();
        // The animator is off right after the call and on again one step later, so both sides of
        // that step are checked.
        Assert.False(AnimatorOf(zombie).Enabled);
        Step();
        var liftedAt = Engine.Time.Time;

        Assert.True(AnimatorOf(zombie).Enabled);
        Assert.True(AnimatorOf(zombie).GetBool(BaseZombie.CrawlParameter));
        Assert.Equal(new Vector3(3f, BaseZombie.DefaultStartHeight, -4f), zombie.Object.Position);
        // The body stays kinematic while it is held up, so the first moment it is not marks the
        // start of the fall.
        var fellAt = RunUntil(() => !body.IsKinematic);
        Assert.Equal(1f, fellAt - liftedAt, 3);
        Assert.True(body.UseGravity);
        Assert.DoesNotContain(AttackTimes(zombie), time => time > liftedAt);
    }

    [Fact]
    public void On_a_loss_a_zombie_that_cannot_enter_strikes_once_and_stays_where_it_is_while_the_other_crawls_in()
    {
        Level.Door("Door", new Vector3(0f, 0f, 10f));
        Level.Zone(Const.TAG_WALL, Vector3.Zero);
        var striker = Level.Zombie("Striker", canEnter: false, attackSeconds: 2f);
        var crawler = Level.Zombie("Crawler", canEnter: true, position: new Vector3(5f, 0f, 0f));
        Begin();
        Manager.BringZombiesIn();
        RunFor(0.5f);
        // The strike at the wall has already been counted by now, so the loss is measured as one
        // more than this baseline.
        var before = AttackTimes(striker).Count;

        Manager.StartSimulation();
        RunFor(2f);

        Assert.Equal(before + 1, AttackTimes(striker).Count);
        Assert.Equal(Vector3.Zero, striker.Object.Position);
        Assert.True(striker.Object.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(AnimatorOf(striker).GetBool(BaseZombie.CrawlParameter));
        Assert.Equal("Crawl", AnimatorOf(crawler).CurrentState.Name);
        Assert.False(crawler.Object.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void On_a_win_every_zombie_strikes_once_more()
    {
        // A collidedCount of 1 is what sets this round apart from the loss above, where the door
        // keeps the count it was built with.
        Level.Door("Door", new Vector3(0f, 0f, 10f)).collidedCount = 1;
        // No wall zone is placed, so contact cannot add strikes, and a strike of 5 s outlasts the
        // 1.5 s run. The single entry per zombie therefore belongs to the win.
        var zombies = new[] { Level.Zombie("First", attackSeconds: 5f), Level.Zombie("Second", canEnter: true, attackSeconds: 5f) };
        Begin();
        Manager.BringZombiesIn();
        Step();

        Manager.StartSimulation();
        RunFor(1.5f);

        Assert.All(zombies, zombie => Assert.Single(AttackTimes(zombie)));
    }
}
