/*
 * Checks the pools that lend copies of an object template and the registry that finds them by name
 * or by component. A copy counts as in use while it is active: lending normally activates it, and
 * deactivating it gives it back. Two templates serve the look-up tests, one with its marker
 * component on the root and one with it on a child. The constructor creates the engine before each
 * test, and the tests reach the registry through ObjectPooler.Instance.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class ObjectPoolTests : GameTest
{
    /// <summary>
    /// Empty marker components, which give the typed look-ups something to tell the templates apart
    /// by.
    /// </summary>
    private sealed class Burst : Component;
    private sealed class Spark : Component;

    private static readonly ObjectTemplate Confetti = new("Confetti", obj => obj.AddComponent<Burst>());
    /// <summary>
    /// Spark sits on a child object, so a look-up that checks only the root of a copy does not find
    /// it.
    /// </summary>
    private static readonly ObjectTemplate Alert = new("Alert", obj => obj.Engine.CreateObject("Icon", obj).AddComponent<Spark>());

    public ObjectPoolTests() => CreateEngine();

    [Fact]
    public void Copies_are_lent_in_list_order_the_pool_grows_when_all_are_in_use_and_a_returned_copy_is_lent_again()
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, 3, willGrow: true)!;
        // The array is a snapshot of the first three copies, so it stays at three when the pool
        // grows below.
        var copies = pool.GetPooledObjects().ToArray();
        Assert.All(copies, c => Assert.False(c.ActiveSelf));

        var lent = new[] { pool.GetObject(), pool.GetObject(), pool.GetObject() };
        Assert.Equal(copies, lent);

        // All three copies are active, so the fourth request makes a new one. It is lent already
        // active and carries the plain template name, without a clone suffix.
        var grown = pool.GetObject()!;
        Assert.Equal("Confetti", grown.Name);
        Assert.True(grown.ActiveSelf);
        Assert.Equal(4, pool.GetPooledObjects().Count);

        // Deactivating is all it takes to return a copy. Copies 0, 2 and the grown one are still
        // active, so copy 1 is the first free one.
        copies[1].SetActive(false);
        Assert.Same(copies[1], pool.GetObject());
    }

    [Fact]
    public void A_pool_that_may_not_grow_lends_none_once_every_copy_is_in_use()
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, 1, willGrow: false)!;
        pool.GetObject();
        Assert.Null(pool.GetObject());
    }

    [Fact]
    public void Parentless_copies_keep_the_engine_copy_name_and_parented_copies_sit_at_the_parent_origin_named_like_the_template()
    {
        var parent = Engine.CreateObject("Holder");
        // A position away from the origin, so a copy left at the world origin would fail the check
        // below.
        parent.Position = new Vector3(4, 5, 6);

        ObjectPooler.Instance.CreatePool(Confetti, 1, willGrow: false);
        // With a parent, CreatePool returns whether a pool was made instead of the pool itself, so
        // the pool is fetched by name afterwards.
        Assert.True(ObjectPooler.Instance.CreatePool(Alert, parent, 2, willGrow: false));

        Assert.Equal("Confetti (Clone)", ObjectPooler.Instance.GetPool("Confetti")!.GetPooledObjects()[0].Name);
        Assert.All(ObjectPooler.Instance.GetPool("Alert")!.GetPooledObjects(), copy =>
        {
            Assert.Equal("Alert", copy.Name);
            Assert.Same(parent, copy.Parent);
            Assert.Equal(parent.Position, copy.Position);
        });
    }

    [Fact]
    public void A_second_pool_of_the_same_template_is_not_made_until_the_registry_is_cleared()
    {
        var first = ObjectPooler.Instance.CreatePool(Confetti, 2, willGrow: true);
        // A repeated request is refused, not answered with the existing pool: null from the form
        // without a parent, false from the one with it.
        Assert.Null(ObjectPooler.Instance.CreatePool(Confetti, 2, willGrow: true));
        Assert.False(ObjectPooler.Instance.CreatePool(Confetti, Engine.CreateObject("Holder"), 2, willGrow: true));

        ObjectPooler.Instance.ClearAllPools();
        Assert.Null(ObjectPooler.Instance.GetPool("Confetti"));

        var second = ObjectPooler.Instance.CreatePool(Confetti, 2, willGrow: true);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // Clearing empties the registry but destroys no copies, so those of the first pool live on
        // beside the second pool's.
        Assert.All(first!.GetPooledObjects(), copy => Assert.True(copy.Exists()));
    }

    /// <summary>
    /// With copies 0 and 1 in use, the first free one is 2, so the answer is copy 1. With copy 0
    /// free there is none before it, and with all in use there is no free one; both fall back to
    /// copy 2. In those two fallback cases the typed form returns null instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, false }, 1, true)]
    [InlineData(new[] { false, true, true }, 2, false)]
    [InlineData(new[] { true, true, true }, 2, false)]
    public void The_last_object_is_the_copy_before_the_first_free_one_else_the_last_of_the_list(bool[] inUse, int expected, bool typedFound)
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, 3, willGrow: false)!;
        var copies = pool.GetPooledObjects();
        for (var i = 0; i < 3; i++) copies[i].SetActive(inUse[i]);

        Assert.Same(copies[expected], pool.GetLastObject());
        Assert.Equal(typedFound, pool.GetLastObject<Burst>() is not null);
    }

    [Fact]
    public void The_typed_form_can_leave_a_free_copy_inactive()
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, 1, willGrow: true)!;

        // The copy handed out stays inactive, so by the pool's own measure it is still free until
        // the caller activates it.
        var burst = pool.GetObject<Burst>(activate: false)!;

        Assert.False(burst.Object.ActiveSelf);
        Assert.Same(pool.GetPooledObjects()[0], burst.Object);
    }

    [Fact]
    public void Pools_are_found_by_the_components_of_their_copies_in_registry_order()
    {
        // Alert is registered first, so the search for Burst has to pass over a pool that does not
        // match before it reaches Confetti.
        ObjectPooler.Instance.CreatePool(Alert, 1, willGrow: false);
        ObjectPooler.Instance.CreatePool(Confetti, 1, willGrow: false);

        Assert.Same(ObjectPooler.Instance.GetPool("Confetti"), ObjectPooler.Instance.GetPool<Burst>());
        // Without a request to include children only the root is checked, and the Spark on the
        // Icon child is missed.
        Assert.Null(ObjectPooler.Instance.GetPool<Spark>());
        Assert.Equal("Alert (Clone)", ObjectPooler.Instance.GetObject<Spark>(includeChild: true)!.Name);
        Assert.Null(ObjectPooler.Instance.GetObject<Spark>(includeChild: false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Typed_look_ups_ask_the_template_so_a_pool_without_copies_or_with_its_first_copy_destroyed_is_found(bool madeCopies)
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, madeCopies ? 2 : 0, willGrow: true)!;
        if (madeCopies)
        {
            // Destruction takes effect at the end of the frame, so the step is needed before the
            // first copy is really gone.
            pool.GetPooledObjects()[0].Destroy();
            Step();
        }

        Assert.Same(pool, ObjectPooler.Instance.GetPool<Burst>());
        Assert.Equal([pool], ObjectPooler.Instance.GetPools<Burst>());
    }

    [Fact]
    public void A_typed_copy_comes_from_a_pool_that_has_none_yet_by_growing_it()
    {
        var pool = ObjectPooler.Instance.CreatePool(Alert, 0, willGrow: true)!;

        // The pool was made with 0 copies, so there is nothing to inspect or lend; the match comes
        // from the template, and the single copy is made by this request.
        var copy = ObjectPooler.Instance.GetObject<Spark>(includeChild: true)!;

        Assert.Same(copy, Assert.Single(pool.GetPooledObjects()));
        Assert.NotNull(copy.GetComponentInChildren<Spark>());
    }

    [Fact]
    public void Hiding_all_pools_skips_copies_destroyed_with_their_scene()
    {
        var pool = ObjectPooler.Instance.CreatePool(Confetti, 2, willGrow: false)!;
        var kept = pool.GetObject()!;
        // The destroyed copy belonged to the pool, so hiding has to pass over it and still reach
        // the one that is kept.
        pool.GetObject()!.Destroy();
        Step();

        ObjectPooler.Instance.HideAllPools();

        Assert.False(kept.ActiveSelf);
    }

    [Fact]
    public void Asking_for_a_pool_that_was_never_made_is_a_fault_of_the_caller()
    {
        // GetObject by name throws for an unknown pool, whereas GetPool by name returns null.
        Assert.Throws<KeyNotFoundException>(() => ObjectPooler.Instance.GetObject("Missing"));
    }
}
