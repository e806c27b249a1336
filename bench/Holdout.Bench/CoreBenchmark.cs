/*
 * Fills an engine that has a fixed seed before any timing starts, then lets FrameTimer step it and
 * passes three of the resulting figures to Report.
 */
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>One frame of 2,000 objects with 4,000 components that each do a little work every frame.</summary>
internal static class CoreBenchmark
{
    private sealed class Spinner : Component
    {
        private float _angle;
        protected override void OnUpdate() => _angle += Engine.Time.DeltaTime;
    }

    public static void Run()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log() });
        for (var i = 0; i < 2000; i++)
        {
            var obj = engine.CreateObject($"object {i}");
            obj.AddComponent<Spinner>();
            obj.AddComponent<Spinner>();
        }
        // The 300 warm-up steps keep first-use compilation out of the figures; of the 3,000 sorted
        // times, the p99 is entry 2,970.
        var figures = FrameTimer.Measure(() => engine.Step(1f / 60f), warmUp: 300, runs: 3000);
        Report.Line("core.frame.median_ms", figures.MedianMs);
        Report.Line("core.frame.p99_ms", figures.P99Ms);
        Report.Line("core.alloc_bytes_per_frame", figures.AllocatedBytesPerRun);
    }
}
