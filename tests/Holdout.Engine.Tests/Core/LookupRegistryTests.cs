/*
 * Compares the engine's look-ups by tag and type with a slow reference walk while a seeded random
 * sequence changes the scene. Each round picks a live object, applies one of eleven kinds of
 * change, sometimes runs a frame, and then compares every tag and component type used here. Walk
 * and WalkComponents give the expected objects in hierarchy order, so a wrong order fails as well
 * as a wrong set. A separate test looks from inside a component's own creation and destruction
 * callbacks.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>
/// The look-ups by tag and by type read live registries; after every change a scene can go through they must find
/// what a walk of the active and the persistent scene finds, in the walk's order.
/// </summary>
public class LookupRegistryTests : IDisposable
{
    /// <summary>
    /// The untagged value is included so that objects also move between having a tag and having
    /// none, and the look-up for it is compared too.
    /// </summary>
    private static readonly string[] Tags = ["Target", "Item", SceneObject.Untagged];

    private readonly TestEngine _run = new();
    /// <summary>
    /// Keeps destroyed objects as well, so its count gives new names that do not repeat. AnyLive
    /// filters out the dead ones.
    /// </summary>
    private readonly List<SceneObject> _made = new();
    private GameEngine Engine => _run.Engine;

    /// <summary>
    /// The small type family covers look-ups by interface, base class and derived class: a Cell
    /// must be found as Cell, Marker and IMarked. Plain stands outside it.
    /// </summary>
    private interface IMarked;
    private class Marker : Component, IMarked;
    private sealed class Cell : Marker;
    private sealed class Plain : Component;

    public void Dispose() => _run.Dispose();

    private List<SceneObject> Walk()
    {
        var found = new List<SceneObject>();
        void Visit(SceneObject obj)
        {
            // Returning here also skips everything below, since a child cannot be active in the
            // hierarchy under an inactive parent.
            if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
            found.Add(obj);
            foreach (var child in obj.Children) Visit(child);
        }
        // The active scene comes before the persistent one, and the look-ups must return their
        // results in that order.
        foreach (var root in Engine.Scenes.Active.RootObjects.Concat(Engine.Scenes.Persistent.RootObjects)) Visit(root);
        return found;
    }

    private List<T> WalkComponents<T>() where T : class =>
        Walk().SelectMany(obj => obj.Components.Where(c => c.IsAlive).OfType<T>()).ToList();

    private void AssertLookUpsMatchTheWalk(string after)
    {
        var walked = Walk();
        foreach (var tag in Tags)
        {
            var expected = walked.Where(obj => obj.Tag == tag).ToList();
            Assert.True(expected.SequenceEqual(Engine.FindAllWithTag(tag)), $"tag {tag} after {after}");
            // With no match, both sides must be null.
            Assert.Same(expected.FirstOrDefault(), Engine.FindWithTag(tag));
        }
        Assert.True(WalkComponents<Marker>().SequenceEqual(Engine.FindComponents<Marker>()), $"markers after {after}");
        Assert.True(WalkComponents<Cell>().SequenceEqual(Engine.FindComponents<Cell>()), $"cells after {after}");
        Assert.True(WalkComponents<IMarked>().SequenceEqual(Engine.FindComponents<IMarked>()), $"marked after {after}");
        Assert.Same(WalkComponents<Plain>().FirstOrDefault(), Engine.FindComponent<Plain>());
    }

    private SceneObject? AnyLive(Random random)
    {
        var live = _made.Where(obj => obj.IsAlive).ToList();
        return live.Count == 0 ? null : live[random.Next(live.Count)];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_every_change_the_look_ups_find_what_a_walk_of_the_scene_finds(int seed)
    {
        // A fixed seed makes a failure repeatable, and the message then names the change after
        // which the look-ups first differ.
        var random = new Random(seed);
        for (var change = 0; change < 400; change++)
        {
            var obj = AnyLive(random);
            // Without a live object only creation is possible, so kind 0 is forced. That is why
            // the other cases may use obj without a null check. Next(11) gives 0 to 10, and 10
            // falls to the default case.
            var kind = obj is null ? 0 : random.Next(11);
            switch (kind)
            {
                case 0:
                    var made = Engine.CreateObject($"object {_made.Count}", random.Next(2) == 0 ? null : AnyLive(random));
                    made.Tag = Tags[random.Next(Tags.Length)];
                    _made.Add(made);
                    break;
                case 1: obj!.SetActive(!obj.ActiveSelf); break;
                case 2:
                    var parent = random.Next(3) == 0 ? null : AnyLive(random);
                    // A parent from below obj would close a loop, which SetParent refuses with an
                    // exception, so such a draw is skipped.
                    if (parent is null || !parent.IsChildOf(obj!)) obj!.SetParent(parent, keepWorldPose: random.Next(2) == 0);
                    break;
                // The index can lie beyond the last sibling, so this also exercises an index that
                // is too large.
                case 3: obj!.SetSiblingIndex(random.Next(4)); break;
                case 4: obj!.Tag = Tags[random.Next(Tags.Length)]; break;
                case 5: obj!.AddComponent<Marker>(); break;
                case 6: obj!.AddComponent<Cell>(); break;
                case 7: obj!.AddComponent<Plain>(); break;
                // An object without components passes null, which Destroy must accept.
                case 8: Engine.Destroy(obj!.Components.Count == 0 ? null : obj.Components[random.Next(obj.Components.Count)]); break;
                case 9: Engine.Destroy(obj); break;
                default: Engine.MarkPersistent(obj!); break;
            }
            // Frames run after only about one change in five, so objects waiting for destruction
            // stay alive through several changes and must still be found meanwhile.
            if (random.Next(5) == 0) _run.Frames(1);
            AssertLookUpsMatchTheWalk($"change {change} ({kind})");
        }
    }

    [Fact]
    public void A_component_is_found_during_its_own_creation_and_destruction_callbacks_and_not_after()
    {
        var seen = new List<string>();
        var obj = Engine.CreateObject("probe");
        var probe = obj.AddComponent(new LookingProbe(seen));
        obj.Destroy();
        _run.Frames(1);

        // The count of 1 in both callbacks shows that the component is registered before OnCreate
        // and removed only after OnDestroy.
        Assert.Equal(["create 1", "destroy 1"], seen);
        Assert.Empty(Engine.FindComponents<LookingProbe>());
        Assert.False(probe.IsAlive);
    }

    private sealed class LookingProbe(List<string> seen) : Component
    {
        protected override void OnCreate() => seen.Add($"create {Engine.FindComponents<LookingProbe>().Count}");
        protected override void OnDestroy() => seen.Add($"destroy {Engine.FindComponents<LookingProbe>().Count}");
    }
}
