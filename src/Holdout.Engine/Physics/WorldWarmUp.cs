using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

/// <summary>
/// Plays out a small scene in a new Jitter2 world and takes it away again, before the game adds anything: boxes thrown
/// fast enough for continuous collision hit a sleeping stack, which wakes, merges and splits islands and makes and
/// breaks contacts. Jitter2's lists for these (continuous-collision queries, sorted contacts, island ranges, the
/// arbiter pool and more) start empty and grow on first use, the queries by several kilobytes a body, which would
/// otherwise fall in the frames of the game's first throw. Every body it makes is removed, so the world is empty again.
/// </summary>
internal static class WorldWarmUp
{
    // Several throws in the air at once, more than a level throws together, so that their lists do not grow in play.
    private const int Throws = 4;
    private const float StepSeconds = 1f / 60f;
    private const int Steps = 12;

    public static void Run(World world)
    {
        var made = new List<JBody>();
        made.Add(Box(world, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), MotionType.Static));
        for (var level = 0; level < 3; level++) made.Add(Box(world, new Vector3(0f, 0.5f + level, 0f), Vector3.One, MotionType.Dynamic));
        for (var i = 0; i < Throws; i++)
        {
            var angle = i * MathF.Tau / Throws;
            var from = new Vector3(MathF.Cos(angle) * 3f, 1f + i % 3, MathF.Sin(angle) * 3f);
            var thrown = Box(world, from, new Vector3(0.3f), MotionType.Dynamic);
            thrown.Velocity = Vector3.Normalize(new Vector3(0f, 1f + i % 3, 0f) - from) * 60f;
            thrown.EnableCcd = true;
            made.Add(thrown);
        }
        for (var step = 0; step < Steps; step++) world.Step(StepSeconds, multiThread: false);

        // Bodies leave one at a time, each removal splitting what it touched.
        for (var i = made.Count - 1; i >= 0; i--)
        {
            world.Remove(made[i]);
            if (i % 4 == 0) world.Step(StepSeconds, multiThread: false);
        }
    }

    private static JBody Box(World world, Vector3 position, Vector3 size, MotionType motion)
    {
        var body = world.CreateRigidBody();
        // Placed boxes, as the game's colliders are: their sweeps take Jitter2's general convex path.
        body.AddShape(new TransformedShape(new BoxShape(size.X, size.Y, size.Z), Vector3.Zero, JMatrix.Identity));
        body.Position = position;
        body.MotionType = motion;
        return body;
    }
}
