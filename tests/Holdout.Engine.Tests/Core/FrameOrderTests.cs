/*
 * Checks the order of callbacks within one engine frame and how a frame's length turns into
 * physics steps. FrameProbe writes a word to its journal from each callback, timed call and
 * routine, and JournalRenderer writes to the same list, so the list's order is the order of the
 * frame. Tests drive the engine with Step and a chosen length, then compare the journal or count
 * its physics entries. DeltaProbe does the same for the delta time seen in each phase.
 */
using System.Collections;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class FrameProbe : Component
    {
        public List<string> Journal { get; } = new();
        public bool DestroyOnNextUpdate { get; set; }

        /// <summary>
        /// InvokeRepeating finds its method by this name, so the name is registered in the
        /// constructor, before OnStart uses it.
        /// </summary>
        public FrameProbe() => NameCall(nameof(Tick), Tick);

        protected override void OnStart()
        {
            Journal.Add("start");
            StartRoutine(EveryFrame());
            StartRoutine(EveryEndOfFrame());
            // No delay and a period equal to the 0.02 s frames of the order test, so each of those
            // frames has one timed call.
            InvokeRepeating(nameof(Tick), 0f, 0.02f);
        }

        protected override void OnPhysicsStep() => Journal.Add("physics");

        protected override void OnUpdate()
        {
            Journal.Add("update");
            // Asked for in the middle of the frame but carried out at its end: the object still
            // gets its routine, timed, late, draw and end-of-frame entries before disable and
            // destroy.
            if (DestroyOnNextUpdate) Object.Destroy();
        }

        protected override void OnLateUpdate() => Journal.Add("late");
        protected override void OnDisable() => Journal.Add("disable");
        protected override void OnDestroy() => Journal.Add("destroy");

        private void Tick() => Journal.Add("timed");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yields before it writes, so the frame that starts the routine has no entry from
                // it; the first comes in the next frame, after the updates.
                yield return null;
                Journal.Add("routine");
            }
        }

        private IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                Journal.Add("end-of-frame");
            }
        }
    }

    private sealed class JournalRenderer(List<string> journal) : IFrameRenderer
    {
        public void Draw(GameEngine engine) => journal.Add("draw");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_written_order()
    {
        using var engine = new TestEngine().Engine;
        var probe = engine.CreateObject("probe").AddComponent<FrameProbe>();
        engine.Renderer = new JournalRenderer(probe.Journal);

        engine.Step(0.02f);
        // The end-of-frame routine, unlike the other, resumes in the frame that started it, so its
        // entry is here already.
        Assert.Equal(["start", "physics", "update", "timed", "late", "draw", "end-of-frame"], probe.Journal);

        probe.Journal.Clear();
        probe.DestroyOnNextUpdate = true;
        engine.Step(0.02f);
        Assert.Equal(["physics", "update", "routine", "timed", "late", "draw", "end-of-frame", "disable", "destroy"], probe.Journal);
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]   // the remainder carries over to the next frame
    [InlineData(1f, 5)]      // a long hitch is capped rather than caught up
    public void Physics_steps_follow_the_accumulated_frame_time(float frame, int expectedSteps)
    {
        using var engine = new TestEngine().Engine;
        var probe = engine.CreateObject("probe").AddComponent<FrameProbe>();
        // With a fixed step of 0.02 s, a frame of 0.05 s holds two whole steps and 0.01 s over,
        // and a frame of 1 s would hold fifty but runs five.
        engine.Step(frame);
        Assert.Equal(expectedSteps, probe.Journal.Count(e => e == "physics"));
    }

    [Theory]
    [InlineData(3, 0.5f, 1f, 3, 0.5f)]     // the step cap drops the rest of a long frame
    [InlineData(10, 0.05f, 1f, 5, 0.05f)]  // the frame-time cap slows the game down instead
    [InlineData(10, 0.05f, 0.02f, 2, 0.02f)]
    public void The_timestep_policy_of_the_options_sets_the_step_the_steps_a_frame_and_the_longest_frame(int maximumSteps, float maximumFrame, float frame, int expectedSteps, float expectedTime)
    {
        var timestep = new TimestepPolicy { FixedStep = 0.01f, MaximumStepsPerFrame = maximumSteps, MaximumFrameTime = maximumFrame };
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()), Timestep = timestep });
        var probe = engine.CreateObject("probe").AddComponent<FrameProbe>();

        // The clock advances by the frame after its length is capped, not by the steps run. In the
        // first row 1 s is cut to 0.5 s, which holds fifty steps of 0.01 s; only three run, yet
        // the time reads 0.5. In the second, 0.05 s gives five steps, below the limit of ten.
        engine.Step(frame);

        Assert.Equal(expectedSteps, probe.Journal.Count(e => e == "physics"));
        Assert.Equal(expectedTime, engine.Time.Time, 1e-6f);
        Assert.Equal(0.01f, engine.Time.FixedStep);
    }

    [Theory]
    [InlineData(0f, 5, 0.1f)]
    [InlineData(0.02f, 0, 0.1f)]
    [InlineData(0.02f, 5, float.NaN)]
    public void A_timestep_policy_that_would_stop_the_clock_is_refused(float fixedStep, int maximumSteps, float maximumFrame)
    {
        var timestep = new TimestepPolicy { FixedStep = fixedStep, MaximumStepsPerFrame = maximumSteps, MaximumFrameTime = maximumFrame };
        // The engine's constructor refuses the policy, before any frame runs. Each row has one bad
        // value; NaN needs its own case because every ordered comparison with it is false, so a
        // plain test for zero or less would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameEngine(new EngineOptions { Timestep = timestep }));
    }

    [Fact]
    public void Delta_time_is_the_fixed_step_inside_physics_callbacks()
    {
        using var engine = new TestEngine().Engine;
        var seen = new List<float>();
        engine.CreateObject("probe").AddComponent(new DeltaProbe(seen));
        engine.Step(0.025f);
        // The 0.025 s frame holds one fixed step, so the physics callback reads 0.02 first and the
        // update then reads the full frame from the same property.
        Assert.Equal([0.02f, 0.025f], seen);
    }

    private sealed class DeltaProbe(List<float> seen) : Component
    {
        protected override void OnPhysicsStep() => seen.Add(Engine.Time.DeltaTime);
        protected override void OnUpdate() => seen.Add(Engine.Time.DeltaTime);
    }
}
