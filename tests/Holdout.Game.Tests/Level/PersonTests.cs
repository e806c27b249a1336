/*
 * Checks the introduction a person plays before the level and the cheer of a student after it. The
 * introduction is a chain timed by waits and animator states: sit, turn, step aside, take fright,
 * dissolve. Zombies and tray are tied into it, so the constructor builds both, with a start wait
 * of 0.5 s and no extra wait in the tray. The tests start the chain with PlayAnims or OnGameStart
 * and follow it by stepping frames until the next visible change.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Level.Fixtures;

namespace Holdout.Game.Tests.Level;

public class PersonTests : LevelTest
{
    private readonly BaseZombie _zombie;
    private readonly BaseItem _fixedDesk;

    public PersonTests()
    {
        Level.Managers(waitStart: 0.5f);
        _zombie = Level.Zombie("Zombie");
        Engine.CreateObject("Tray").AddComponent<ObjectSelectionManager>(t => t._waitForStart = 0f);
        // The tray's fill hides the furniture that cannot be picked up at once, which shows when it was asked to fill.
        _fixedDesk = Level.Item("FixedDesk", new Vector3(0f, 0f, 4f));
    }

    /// <summary>
    /// Builds a person with three visible materials, two on the body and one on the head, and a
    /// fourth on an inactive hat. The visible ones are returned in dissolving and the hat's in
    /// hidden, so a test can check that only active parts dissolve.
    /// </summary>
    private BasePerson Person(bool turningRightSide, out List<Material> dissolving, out Material hidden)
    {
        var person = Engine.CreateObject("Person");
        person.Position = new Vector3(1f, 0f, 2f);
        person.AddComponent<Animator>(a => a.Definition = StateMachines.Person());
        var body = person.AddComponent<MeshRenderer>();
        body.Materials.AddRange([new Material("Skin", Color.White), new Material("Shirt", Color.White)]);
        var head = Engine.CreateObject("Head", person).AddComponent<MeshRenderer>();
        head.Material = new Material("Hair", Color.White);
        var hat = Engine.CreateObject("Hat", person).AddComponent<MeshRenderer>();
        hat.Material = hidden = new Material("Hat", Color.White);
        hat.Object.SetActive(false);
        dissolving = [.. body.Materials, head.Material];
        return person.AddComponent<BasePerson>(p => p.turningRightSide = turningRightSide);
    }

    /// <summary>
    /// With states of 1 s the chain runs roughly so: sitting at 0.5 s, stepping aside at 1.0, the
    /// finished event just after that, terrified at 1.5, dissolving from 2.0 and done before 2.6.
    /// The waits below follow this order, each beginning where the one before ended.
    /// </summary>
    [Fact]
    public void The_introduction_sits_down_turns_brings_the_zombies_in_takes_fright_then_dissolves_and_fills_the_tray()
    {
        var person = Person(turningRightSide: true, out var dissolving, out var hidden);
        var animator = person.Object.GetComponent<Animator>()!;
        Begin();
        var log = new List<string>();
        TovraObserver.OnStudentAnimFinished.Subscribe(() =>
        {
            var state = animator.CurrentState;
            Assert.Equal(BasePerson.SittingState, state.Name);
            // The event belongs just past the middle of the sitting state; the lower bound shuts
            // out exactly half.
            Assert.InRange(state.NormalizedTime, 0.5001f, 0.55f);
            log.Add("finished");
        });
        var start = Engine.Time.Time;

        person.PlayAnims();
        var rotation = person.Object.Rotation;
        var x = person.Object.Position.X;
        var sittingAt = RunUntil(() => animator.CurrentState.Name == BasePerson.SittingState);
        Assert.True(_zombie.Object.ActiveSelf, "the zombies come in as the person sits");
        Step();
        Assert.NotEqual(rotation, person.Object.Rotation);
        // The turn begins while the person is still in its place; the sideways step follows about
        // half a second later.
        Assert.Equal(x, person.Object.Position.X);
        var steppingAt = RunUntil(() => person.Object.Position.X != x);
        Assert.Empty(log);
        RunUntil(() => log.Count == 1);
        RunUntil(() => animator.CurrentState.Name == BasePerson.TerrifiedState);
        Assert.True(_fixedDesk.Object.ActiveSelf);
        // The materials do not have the property until the dissolve first writes it, so its
        // appearance marks the start.
        RunUntil(() => dissolving[0].HasProperty(BasePerson.DissolveProperty));

        Assert.InRange(animator.CurrentState.NormalizedTime, 0.5f, 0.55f);
        Assert.False(_fixedDesk.Object.ActiveSelf, "the tray fills together with the dissolve");
        // The trigger is set after the wait and taken by the state machine in the next frame.
        Assert.Equal(0.5f + Frame, sittingAt - start, 3);
        Assert.InRange(steppingAt - sittingAt, 0.5f - 0.001f, 0.5f + Frame + 0.001f);
        RunFor(0.6f);
        Assert.All(dissolving, material => Assert.Equal(1f, material.GetFloat(BasePerson.DissolveProperty)));
        Assert.False(hidden.HasProperty(BasePerson.DissolveProperty), "an inactive part is left as it is");
    }

    /// <summary>
    /// The person starts at x = 1, so the step ends at 1 + 2.74 = 3.74 on the right and 1 - 2.74 =
    /// -1.74 on the left.
    /// </summary>
    [Theory]
    [InlineData(true, 90f, 3.74f)]
    [InlineData(false, -90f, -1.74f)]
    public void The_person_turns_to_its_side_and_steps_2_74_that_way_when_the_game_starts(bool turningRightSide, float yaw, float x)
    {
        var person = Person(turningRightSide, out _, out _);
        Begin();

        TovraObserver.OnGameStart.Raise();
        RunFor(3f);

        var expected = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // limit leaves room for about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, person.Object.Rotation)) > 0.9999f, $"rotation {person.Object.EulerAnglesDegrees}");
        Assert.Equal(x, person.Object.Position.X, 3);
    }

    [Fact]
    public void A_student_cheers_with_the_happy_face_in_place_of_the_scared_one_when_the_level_is_completed()
    {
        var student = Engine.CreateObject("Student");
        var animator = student.AddComponent<Animator>(a => a.Definition = StateMachines.Student());
        var scared = Engine.CreateObject("Scared", student);
        student.AddComponent<Student>(s => s.scaredEmoji = scared);
        var emoji = Engine.CreateObject(Student.HappyEmojiName, student);
        emoji.SetActive(false);
        Begin();

        TovraObserver.OnGameComplete.Raise();
        // The animator takes the cheer trigger in the next frame, so the state cannot be checked
        // straight after the event.
        Step();

        Assert.True(emoji.ActiveSelf);
        Assert.False(scared.ActiveSelf);
        Assert.Equal("Cheer", animator.CurrentState.Name);
    }
}
