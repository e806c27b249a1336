using System.Diagnostics;
using Holdout.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using MotionType = Jitter2.Dynamics.MotionType;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Bench;

/// <summary>
/// One physics step of N unit boxes stacked five high in columns on a floor, every box resting on another or on the
/// floor and kept awake, so that the solver has contacts to work on every step; beside it the bare Jitter2 step of the
/// same bodies with the same settings (sub-steps, solver mode). Neither side has trigger volumes. The two worlds step
/// in turns, one step each, so that a busy machine weighs on both alike; the ratio is of the medians, and the
/// difference is our overhead: scene sync, write-back, the trigger pass and contact callbacks. A second run leaves
/// the same stacks to fall asleep, where Jitter2 skips the sleepers and so should we; a third moves 1,000 of them
/// away from the origin, where single precision is coarser, and counts the bodies still awake after they had time to
/// fall asleep: on each side the most over the offsets.
/// </summary>
public static class PhysicsBenchmark
{
    private const int StackHeight = 5;
    private const float ColumnSpacing = 1.5f;
    private const int SettleSteps = 100;
    // Long enough for resting boxes to pass Jitter2's one second of stillness before it puts them to sleep.
    private const int SleepSettleSteps = 300;
    private const int MeasuredSteps = 400;
    private static readonly float FixedStep = TimestepPolicy.Default.FixedStep;
    private const int FarBoxes = 1000;
    private static readonly int[] BoxCounts = [200, 1000];
    private static readonly int[] SleepingBoxCounts = [200, 1000, 3000];
    private static readonly float[] Offsets = [0f, 20f, 1000f];

    public static void Run()
    {
        foreach (var count in BoxCounts) Measure(count, keepAwake: true, "");
        // The same stacks left to fall asleep, as furniture at rest in the room: the engine should cost what Jitter2 does, next to nothing.
        foreach (var count in SleepingBoxCounts) Measure(count, keepAwake: false, "sleeping.");
        MeasureFar();
    }

    /// <summary>Resting stacks at each offset along x: how many bodies each side still has awake once they all could sleep.</summary>
    private static void MeasureFar()
    {
        var engineAwake = 0;
        var bareAwake = 0;
        foreach (var offset in Offsets)
        {
            using var engine = new EngineStacks(FarBoxes, keepAwake: false, offset);
            using var bare = new BareStacks(FarBoxes, keepAwake: false, offset);
            for (var i = 0; i < SleepSettleSteps; i++)
            {
                engine.Step();
                bare.Step();
            }
            Report.Line($"physics.sleeping.awake_bodies.at_{offset:0}", engine.AwakeBodies);
            Report.Line($"physics.sleeping.bare_awake_bodies.at_{offset:0}", bare.AwakeBodies);
            engineAwake = Math.Max(engineAwake, engine.AwakeBodies);
            bareAwake = Math.Max(bareAwake, bare.AwakeBodies);
        }
        Report.Line("physics.sleeping.awake_bodies.far", engineAwake);
        Report.Line("physics.sleeping.bare_awake_bodies.far", bareAwake);
    }

    private static void Measure(int count, bool keepAwake, string variant)
    {
        using var engine = new EngineStacks(count, keepAwake, offset: 0f);
        using var bare = new BareStacks(count, keepAwake, offset: 0f);
        var settleSteps = keepAwake ? SettleSteps : SleepSettleSteps;
        for (var i = 0; i < settleSteps; i++)
        {
            engine.Step();
            bare.Step();
        }
        // Made once: a method group passed on each call would allocate a delegate inside the measured bytes.
        Action engineStep = engine.Step;
        Action bareStep = bare.Step;
        var engineTimes = new double[MeasuredSteps];
        var bareTimes = new double[MeasuredSteps];
        long engineBytes = 0;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            engineTimes[i] = Time(engineStep);
            engineBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            bareTimes[i] = Time(bareStep);
        }
        var engineMedian = Median(engineTimes);
        var bareMedian = Median(bareTimes);
        Report.Line($"physics.{variant}step.median_ms.{count}", engineMedian);
        Report.Line($"jitter.{variant}step.median_ms.{count}", bareMedian);
        Report.Line($"physics.{variant}ratio.{count}", engineMedian / bareMedian);
        Report.Line($"physics.{variant}alloc_bytes_per_step.{count}", engineBytes / (double)MeasuredSteps);
        Report.Line($"physics.{variant}awake_bodies.{count}", engine.AwakeBodies);
        Report.Line($"physics.{variant}bare_awake_bodies.{count}", bare.AwakeBodies);
    }

    /// <summary>Box <paramref name="index"/>'s place: columns on a square grid, each five boxes high, <paramref name="offset"/> along x.</summary>
    private static Vector3 BoxPosition(int index, int count, float offset)
    {
        var columns = (count + StackHeight - 1) / StackHeight;
        var side = (int)MathF.Ceiling(MathF.Sqrt(columns));
        var column = index / StackHeight;
        var x = (column % side - side / 2f) * ColumnSpacing;
        var z = (column / side - side / 2f) * ColumnSpacing;
        return new Vector3(offset + x, 0.5f + index % StackHeight, z);
    }

    private static double Time(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }

    /// <summary>The stacks in the engine: scene objects with box colliders and rigid bodies, one engine frame per step.</summary>
    private sealed class EngineStacks : IDisposable
    {
        private readonly GameEngine _engine = new(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });
        private readonly List<Holdout.Engine.RigidBody> _boxes = new();
        private readonly bool _keepAwake;

        public EngineStacks(int count, bool keepAwake, float offset)
        {
            _keepAwake = keepAwake;
            var floor = _engine.CreateObject("Floor");
            floor.Position = new Vector3(offset, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
            for (var i = 0; i < count; i++)
            {
                var box = _engine.CreateObject($"Box {i}");
                box.Position = BoxPosition(i, count, offset);
                box.AddComponent<BoxCollider>();
                _boxes.Add(box.AddComponent<Holdout.Engine.RigidBody>());
            }
        }

        public int AwakeBodies => _boxes.Count(b => !b.IsSleeping);

        public void Dispose() => _engine.Dispose();

        // Each frame of one fixed step runs exactly one physics step; the other phases have nothing to do.
        public void Step()
        {
            if (_keepAwake)
            {
                foreach (var box in _boxes) box.WakeUp();
            }
            _engine.Step(FixedStep);
        }
    }

    /// <summary>The same stacks as bare Jitter2 bodies.</summary>
    private sealed class BareStacks : IDisposable
    {
        private readonly World _world = new() { SubstepCount = 2, SolveMode = SolveMode.Deterministic };
        private readonly List<JBody> _boxes = new();
        private readonly bool _keepAwake;

        public BareStacks(int count, bool keepAwake, float offset)
        {
            _keepAwake = keepAwake;
            var floor = _world.CreateRigidBody();
            floor.Position = new Vector3(offset, -0.5f, 0f);
            floor.AddShape(new BoxShape(400f, 1f, 400f));
            floor.MotionType = MotionType.Static;
            for (var i = 0; i < count; i++)
            {
                var box = _world.CreateRigidBody();
                box.Position = BoxPosition(i, count, offset);
                box.AddShape(new BoxShape(1f));
                _boxes.Add(box);
            }
        }

        public int AwakeBodies => _boxes.Count(b => b.IsActive);

        public void Step()
        {
            if (_keepAwake)
            {
                foreach (var box in _boxes) box.SetActivationState(true);
            }
            _world.Step(FixedStep, multiThread: false);
        }

        public void Dispose() => _world.Dispose();
    }
}
