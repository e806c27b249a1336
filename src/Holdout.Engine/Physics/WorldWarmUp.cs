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
/// otherwise fall in the frames of the game's first throw; so do the contact tables, the list of contacts parted in a
/// step and the broadphase's list of moved boxes, which it fills past what a level needs. Every body and contact it
/// makes is removed, so the world is empty again.
/// </summary>
internal static class WorldWarmUp
{
    // Several throws in the air at once, more than a level throws together, so that their lists do not grow in play.
    private const int Throws = 4;
    private const float StepSeconds = 1f / 60f;
    private const int Steps = 12;
    // Enough that each of Jitter2's contact tables, about one a thread, sees a few dozen.
    private const int ContactsPerThread = 32;
    // More parts than a level has, all moving in one step.
    private const int CrowdParts = 256;
    // More parts than a thrown item has, each sweeping across a row of the crowd.
    private const int SweptRows = 16;

    public static void Run(World world)
    {
        // First, alone, so that the sweeps' hit lists it grows are the first ones Jitter2 hands out.
        MoveCrowd(world);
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
        // The stack's lowest box has a second part beside it, as an item has cells.
        var part = Part(new Vector3(1f, 0f, 0f), Vector3.One);
        made[1].AddShape(part, MassInertiaUpdateMode.Preserve);
        for (var step = 0; step < Steps; step++) world.Step(StepSeconds, multiThread: false);
        PassContacts(world, made[0], made[1]);

        // A part taken off a body in contact, as an item's parts switch when it is lifted; then the floor goes from
        // under the stack, as a static collider switched off; then the bodies one at a time, each removal splitting
        // what it touched. Each of these makes garbage the first time a process does it.
        made[1].RemoveShape(part, MassInertiaUpdateMode.Preserve);
        world.Remove(made[0]);
        world.Step(StepSeconds, multiThread: false);
        for (var i = made.Count - 1; i >= 1; i--)
        {
            world.Remove(made[i]);
            if (i % 4 == 0) world.Step(StepSeconds, multiThread: false);
        }
    }

    /// <summary>
    /// Jitter2 keeps its contacts in one table per thread it expects, each picked by a hash seeded anew in every process,
    /// and each table grows on its first use; the contacts that part in one step go on a list of their own, which grows
    /// when more part at once than ever (an item lifted off a barricade). Many contacts made at once, which part in the
    /// next step as they touch nothing, give every table and that list room, and the contact pool its spares. Their keys
    /// are ones no shape has, counted down from the top.
    /// </summary>
    private static void PassContacts(World world, JBody a, JBody b)
    {
        var contacts = ContactsPerThread * Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion;
        for (var i = 0UL; i < (ulong)contacts; i++) world.GetOrCreateArbiter(FakeKey(2 * i), FakeKey(2 * i + 1), a, b, out _);
        // They part at the end of one step and leave at the start of the next.
        world.Step(StepSeconds, multiThread: false);
        world.Step(StepSeconds, multiThread: false);
        if (world.GetArbiter(FakeKey(0), FakeKey(1), out _)) throw new InvalidOperationException("Jitter2 kept a contact that touches nothing");
    }

    private static ulong FakeKey(ulong index) => ulong.MaxValue - index;

    /// <summary>
    /// The broadphase lists the parts that left their boxes in a step, and the list grows when more move at once than
    /// ever (the tray's row sliding, an item jumping back into it); a swept part lists what it hits in a step, and each
    /// list grows when one part hits more than ever (a thrown item, a plank falling across a row). A body of many parts,
    /// far from the stack, is swept by a falling body of long parts, one over each row, and then leaps once itself.
    /// </summary>
    private static void MoveCrowd(World world)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(CrowdParts));
        var crowd = world.CreateRigidBody();
        crowd.MotionType = MotionType.Kinematic;
        crowd.Position = new Vector3(100f, 0f, 0f);
        for (var i = 0; i < CrowdParts; i++) crowd.AddShape(Part(new Vector3(i % side, 0f, i / side) * 2f, new Vector3(0.5f)), MassInertiaUpdateMode.Preserve);
        world.Step(StepSeconds, multiThread: false);

        var sweeper = world.CreateRigidBody();
        sweeper.Position = new Vector3(100f + side - 1f, 2f, 0f);
        for (var row = 0; row < SweptRows; row++) sweeper.AddShape(Part(new Vector3(0f, 0f, row * 2f), new Vector3(side * 2f, 0.1f, 0.5f)), MassInertiaUpdateMode.Preserve);
        sweeper.EnableCcd = true;
        sweeper.AffectedByGravity = false;
        sweeper.Velocity = new Vector3(0f, -600f, 0f);
        world.Step(StepSeconds, multiThread: false);
        world.Remove(sweeper);

        // Driven, as kinematic bodies are: a teleport moves the boxes in the tree at once and leaves the list alone.
        crowd.Velocity = new Vector3(0f, 600f, 0f);
        world.Step(StepSeconds, multiThread: false);
        world.Remove(crowd);
    }

    private static JBody Box(World world, Vector3 position, Vector3 size, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(Part(Vector3.Zero, size));
        body.Position = position;
        body.MotionType = motion;
        return body;
    }

    // Placed boxes, as the game's colliders are: their sweeps take Jitter2's general convex path.
    private static TransformedShape Part(Vector3 offset, Vector3 size) =>
        new(new BoxShape(size.X, size.Y, size.Z), offset, JMatrix.Identity);
}
