/*
 * Checks that the engine's timings cover the work done in a frame, using a component that burns a
 * known amount of time in physics and in update.
 */
using System.Diagnostics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class FrameTimingsTests
{
    /// <summary>Holds each phase for at least the given time, so that the figures have a known lower bound.</summary>
    private sealed class Busy(double physicsMs, double updateMs) : Component
    {
        protected override void OnPhysicsStep() => Spin(physicsMs);
        protected override void OnUpdate() => Spin(updateMs);

        /// <summary>
        /// Spins on the high-resolution clock instead of sleeping, so the time is spent inside the
        /// callback and cannot end early. Slow machines only make it longer, which lower bounds
        /// tolerate.
        /// </summary>
        private static void Spin(double milliseconds)
        {
            var start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < milliseconds) { }
        }
    }

    [Fact]
    public void A_frame_records_its_physics_phase_and_its_whole_length()
    {
        using var engine = new TestEngine().Engine;
        engine.CreateObject("busy").AddComponent(new Busy(physicsMs: 3, updateMs: 2));

        // A frame of 0.02 is long enough for one physics step, without which the physics bound
        // would fail.
        engine.Step(0.02f);

        Assert.True(engine.Timings.PhysicsMilliseconds >= 3, $"physics {engine.Timings.PhysicsMilliseconds} ms");
        // Update lies outside the physics phase, so its 2 ms must come on top of the measured
        // physics time.
        Assert.True(engine.Timings.TotalMilliseconds >= engine.Timings.PhysicsMilliseconds + 2,
            $"total {engine.Timings.TotalMilliseconds} ms, physics {engine.Timings.PhysicsMilliseconds} ms");
    }
}
