/*
 * Checks that the engine can tell which components a template would create without leaving traces
 * of having built it. The one test describes a desk with a child leg, asks for its makeup, and
 * then looks for leftovers in the journal, the component search, the object count and the physics
 * world.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class TemplateMakeupTests : IDisposable
{
    private readonly TestEngine _run = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_templates_makeup_is_learnt_without_a_callback_a_body_or_an_object_left_in_the_scene()
    {
        var engine = _run.Engine;
        var template = new ObjectTemplate("Desk", root =>
        {
            root.AddComponent<CallbackRecorder>(c => { c.Journal = _journal; c.Label = "desk"; });
            var leg = engine.CreateObject("Leg", root);
            leg.AddComponent<BoxCollider>();
            leg.AddComponent<CallbackRecorder>(c => { c.Journal = _journal; c.Label = "leg"; });
        });
        var objectsBefore = engine.CountLiveObjects();

        var makeup = engine.MakeupOf(template);
        // Gives callbacks or removals put off to a later frame the time to show up before the
        // checks.
        _run.Frames(2);

        Assert.True(makeup.Has<CallbackRecorder>());
        // The collider sits on the leg, so it counts only when children are included. The next
        // check also finds it through its base type.
        Assert.False(makeup.Has<BoxCollider>());
        Assert.True(makeup.Has<Collider>(includeChildren: true));
        Assert.False(makeup.Has<RigidBody>(includeChildren: true));
        // A second request returns the same instance, so the answer is kept per template.
        Assert.Same(makeup, engine.MakeupOf(template));
        Assert.Empty(_journal);
        Assert.Empty(engine.FindComponents<CallbackRecorder>());
        Assert.Equal(objectsBefore, engine.CountLiveObjects());
        // A collider left behind at the origin would be hit by this ray, which points straight
        // down from a height of 10.
        Assert.False(engine.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out _));
    }
}
