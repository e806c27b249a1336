using Holdout.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using MotionType = Jitter2.Dynamics.MotionType;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Bench;

/// <summary>
/// One physics step of N unit boxes, half resting on the floor and half falling from high up, among 50 trigger
/// volumes; beside it the bare Jitter2 step of the same solid bodies with the same settings (sub-steps, solver
/// mode, continuous collision for the falling half), so that our overhead (scene sync, write-back, trigger pass,
/// contact callbacks) shows as the difference.
/// </summary>
public static class PhysicsBenchmark
{
    private const int TriggerCount = 50;
    private const int WarmUpSteps = 150;
    private const int MeasuredSteps = 150;
    private static readonly float Step = TimestepPolicy.Default.FixedStep;
    private static readonly int[] BoxCounts = [20, 200, 1000];

    public static void Run()
    {
        foreach (var count in BoxCounts)
        {
            var engine = MeasureEngine(count);
            Report.Line($"physics.step.median_ms.{count}", engine.MedianMs);
            Report.Line($"physics.alloc_bytes_per_step.{count}", engine.AllocatedBytesPerRun);
            Report.Line($"jitter.step.median_ms.{count}", MeasureJitter(count).MedianMs);
        }
    }

    /// <summary>Grid places: the first half of the boxes stand on the floor, the others start 300 units up and fall through the whole run.</summary>
    private static Vector3 BoxPosition(int index, int count)
    {
        var resting = index < count / 2;
        var slot = resting ? index : index - count / 2;
        var side = (int)MathF.Ceiling(MathF.Sqrt(count / 2f));
        var x = (slot % side) * 2f - side;
        var z = (slot / side) * 2f - side;
        return new Vector3(x, resting ? 0.5f : 300f + slot % 7, z);
    }

    private static FrameFigures MeasureEngine(int count)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });
        var floor = engine.CreateObject("Floor");
        floor.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        for (var i = 0; i < count; i++)
        {
            var box = engine.CreateObject($"Box {i}");
            box.Position = BoxPosition(i, count);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Holdout.Engine.RigidBody>();
        }
        for (var i = 0; i < TriggerCount; i++)
        {
            // Laid over the resting boxes, so that most triggers hold a live contact every step.
            var zone = engine.CreateObject($"Zone {i}");
            zone.Position = BoxPosition(i % Math.Max(1, count / 2), count) + new Vector3(0f, 0.5f, 0f);
            zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.5f); });
        }

        // Each frame of one fixed step runs exactly one physics step; the other phases have nothing to do.
        return FrameTimer.Measure(() => engine.Step(Step), WarmUpSteps, MeasuredSteps);
    }

    private static FrameFigures MeasureJitter(int count)
    {
        using var world = new World { SubstepCount = 2, SolveMode = SolveMode.Deterministic };
        var floor = world.CreateRigidBody();
        floor.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddShape(new BoxShape(200f, 1f, 200f));
        floor.MotionType = MotionType.Static;
        for (var i = 0; i < count; i++)
        {
            JBody box = world.CreateRigidBody();
            box.Position = BoxPosition(i, count);
            box.AddShape(new BoxShape(1f));
            // The engine sweeps fast bodies; the falling ones are, so the bare world sweeps them too.
            box.EnableCcd = i >= count / 2;
        }

        return FrameTimer.Measure(() => world.Step(Step, multiThread: false), WarmUpSteps, MeasuredSteps);
    }
}
