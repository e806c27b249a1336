using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

/// <summary>
/// Makes room in Jitter2's own lists while the scene is built, where Jitter2 grows them on first use and offers no way
/// to reserve: a body's shapes, contacts and connections start empty and grow at its first drop and first touch, the
/// island lookup grows when more bodies than ever wake together (an item lifted out of a sleeping barricade), an
/// island's bodies grow as touching bodies gather in it, and the island pool grows, and makes islands, when a removal
/// or a split finds it short. The fields are reached by name with <see cref="UnsafeAccessorAttribute"/>, which keeps
/// them for trimming and costs nothing per call; a Jitter2 that renames one fails at the first body registered, loudly,
/// rather than quietly making garbage again. Only capacity and spare islands change: what the lists hold, and so the
/// simulation, stays exactly as it was.
/// </summary>
internal static class JitterRoom
{
    /// <summary>Contacts a moving body's shape may hold at once: a box on the floor, beside four others, under one.</summary>
    public const int ContactsPerShape = 6;

    /// <summary>Contacts a moving body may hold however few its shapes: a wide item across three stacks, a plank across a row.</summary>
    public const int ContactsPerBody = 16;

    /// <summary>The most contacts a static body is given room for: its room grows with the scene up to this.</summary>
    public const int MostStaticContacts = 256;

    /// <summary>The most bodies a moving body's island is given room for: a barricade's worth.</summary>
    public const int MostGathered = 64;

    /// <summary>
    /// Room on a new moving body for <paramref name="shapes"/> shapes and their contacts, and in its island for
    /// <paramref name="movingBodies"/> bodies: moving bodies that touch share one island, which grows as they gather (a
    /// barricade, a plank fallen across a row); an island merged away goes back to Jitter2's pool with its room.
    /// </summary>
    public static void ForBody(JBody body, int shapes, int movingBodies)
    {
        shapes = Math.Max(shapes, 1);
        var contacts = Math.Max(shapes * ContactsPerShape, ContactsPerBody);
        Shapes(body).EnsureCapacity(shapes);
        Contacts(body).EnsureCapacity(contacts);
        Connections(body).EnsureCapacity(contacts);
        IslandBodies(body.Island).EnsureCapacity(Math.Min(movingBodies, MostGathered));
    }

    /// <summary>Room on a static body, which has one shape, for <paramref name="contacts"/> contacts: a floor holds everything resting on it.</summary>
    public static void ForStatic(JBody body, int contacts) => Contacts(body).EnsureCapacity(Math.Min(contacts, MostStaticContacts));

    /// <summary>Room in the world for <paramref name="bodies"/> bodies awake at once, each with an island to take.</summary>
    public static void ForWorld(World world, int bodies)
    {
        IslandLookup(world).EnsureCapacity(bodies);
        var pool = IslandPool(world);
        pool.EnsureCapacity(bodies);
        // Islands in use and spare together: a body added or an island split takes a spare one instead of making it.
        for (var islands = world.Islands.Count + pool.Count; islands < bodies; islands++) pool.Push(new Island());
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalShapes")]
    private static extern ref readonly List<RigidBodyShape> Shapes(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref readonly HashSet<Arbiter> Contacts(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref readonly List<JBody> Connections(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    private static extern ref readonly Dictionary<int, int> IslandLookup(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref readonly HashSet<JBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref readonly Stack<Island> IslandPool(World world);
}
