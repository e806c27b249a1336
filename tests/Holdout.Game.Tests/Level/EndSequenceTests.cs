/*
 * Checks what follows Manager.StartSimulation in a won and in a lost level: the lighting of booked
 * items, the sounds, the confetti and the moment the level completes or fails. The constructor
 * creates audio and managers; a test then adds its doors and items, calls Begin so that they
 * start, and books items with Touch and Place where it needs them. Win or loss rests on
 * collidedCount, which the tests set by hand instead of moving shapes into the openings. Handlers
 * on TovraObserver note the game time, and RunUntil steps frames until they have fired.
 */
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Level.Fixtures;

namespace Holdout.Game.Tests.Level;

public class EndSequenceTests : LevelTest
{
    public EndSequenceTests()
    {
        CreateAudio(Engine);
        Level.Managers();
    }

    /// <summary>
    /// The expected order on a door goes by position height, then grid height, then x: Top stands
    /// at y = 2 and comes last, and Tall follows RightShort although it has the smaller x. The
    /// first item lights after 1 s and the next ones 0.2 s apart, so completion falls at 1 + 5 *
    /// 0.2 + 0.4 = 2.4 s.
    /// </summary>
    [Fact]
    public void A_win_lights_the_barricade_bottom_up_target_by_target_and_completes_after_2_4_seconds()
    {
        var first = Level.Door("First", new Vector3(0f, 0f, 10f));
        var second = Level.Door("Second", new Vector3(10f, 0f, 10f));
        var top = Level.Item("Top", new Vector3(0f, 2f, 0f));
        var tall = Level.Item("Tall", new Vector3(2f, 0f, 0f), gridHeight: 2);
        var leftShort = Level.Item("LeftShort", new Vector3(0f, 0f, 0f));
        var rightShort = Level.Item("RightShort", new Vector3(4f, 0f, 0f));
        var other = Level.Item("Other", new Vector3(10f, 0f, 0f));
        Level.Zombie("Zombie");
        Begin();
        Manager.BringZombiesIn();
        Step();
        // The placing order differs from the expected lighting order, so merely following the
        // bookings would not pass.
        foreach (var item in new[] { top, tall, rightShort, leftShort }) { Touch(item, first); Place(item); }
        Touch(other, second);
        Place(other);
        // Set after the placements, because a placement that finds all targets reached can start
        // the simulation itself. One is enough, as each door has a single opening.
        first.collidedCount = 1;
        second.collidedCount = 1;

        var lit = new List<(string Name, float At)>();
        var completedAt = -1f;
        var winSoundsAtCompletion = -1;
        TovraObserver.OnGameComplete.Subscribe(() =>
        {
            completedAt = Engine.Time.Time;
            // Zero here, together with one win sound at the same game time, shows that the sound
            // comes after this handler has run.
            winSoundsAtCompletion = Played(SoundTypes.Win).Count;
        });
        var start = Engine.Time.Time;
        Manager.StartSimulation();
        var items = new[] { top, tall, leftShort, rightShort, other };
        RunUntil(() =>
        {
            foreach (var item in items)
            {
                // The name check keeps the first time an outline is seen on, so later frames do
                // not add the item again.
                if (item.Outline.Enabled && lit.All(l => l.Name != item.Name)) lit.Add((item.Name, Engine.Time.Time - start));
            }
            return completedAt >= 0f;
        });

        Assert.Equal(["LeftShort", "RightShort", "Tall", "Top", "Other"], lit.Select(l => l.Name));
        Assert.Equal(1f, lit[0].At, 3);
        Assert.Equal(1.8f, lit[4].At, 3);
        Assert.Equal(2.4f, completedAt - start, 3);
        Assert.Empty(Manager._placedObjects);

        var tones = Played(SoundTypes.Highlight);
        Assert.Equal([1.0f, 1.2f, 1.4f, 1.6f, 1.8f], tones.Select(t => MathF.Round(t.Pitch, 4)));
        // Each tone sounds 0.2 s after its item lights up.
        Assert.All(tones.Zip(lit), pair => Assert.Equal(pair.Second.At + 0.2f, pair.First.Time - start, 3));
        Assert.Equal(0, winSoundsAtCompletion);
        Assert.Equal(completedAt, Assert.Single(Played(SoundTypes.Win)).Time);
    }

    /// <summary>
    /// The same sum without items: 1 s before the first one would light, plus 0.4 s at the end.
    /// </summary>
    [Fact]
    public void A_win_with_nothing_booked_completes_after_1_4_seconds()
    {
        Level.Door("Door", new Vector3(0f, 0f, 10f)).collidedCount = 1;
        Begin();
        var completedAt = -1f;
        TovraObserver.OnGameComplete.Subscribe(() => completedAt = Engine.Time.Time);
        var start = Engine.Time.Time;
        Manager.StartSimulation();
        RunUntil(() => completedAt >= 0f);
        Assert.Equal(1.4f, completedAt - start, 3);
        Assert.False(Level.GameCam.ActiveSelf);
    }

    [Fact]
    public void A_win_bursts_confetti_over_every_student_as_the_level_completes()
    {
        Level.Door("Door", new Vector3(0f, 0f, 10f)).collidedCount = 1;
        var students = new[] { new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, -3f) }.Select((at, i) =>
        {
            var student = Engine.CreateObject($"Student{i}");
            student.Position = at;
            student.AddComponent<Animator>(a => a.Definition = StateMachines.Student());
            Engine.CreateObject(Student.HappyEmojiName, student).SetActive(false);
            student.AddComponent<Student>();
            return student;
        }).ToList();
        Begin();
        var burstsAtCompletion = -1;
        TovraObserver.OnGameComplete.Subscribe(() => burstsAtCompletion = Bursts().Count);

        Manager.StartSimulation();
        RunUntil(() => burstsAtCompletion >= 0);

        Assert.Equal(2, burstsAtCompletion);
        // The students were created in ascending x, so sorting the bursts is enough to pair them
        // up.
        Assert.Equal(students.Select(s => s.Position.X), Bursts().Select(b => b.Position.X).Order());
        Assert.All(Bursts(), b => Assert.Equal(LevelManager.CheerConfettiHeight, b.Position.Y));
    }

    private List<SceneObject> Bursts() => ObjectPooler.Instance.GetPool(Level.Burst.Name)!.GetPooledObjects().Where(b => b.ActiveSelf).ToList();

    [Fact]
    public void An_item_still_waiting_for_its_throw_lights_up_with_the_others()
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var low = Level.Item("Low", Vector3.Zero);
        var high = Level.Item("High", new Vector3(0f, 2f, 0f));
        // After 0.5 s the higher item is chosen and leaves the booked list; throwObjectDuration
        // stays at Never, so it is still waiting when the simulation starts.
        Manager.violentShakeDuration = 0.5f;
        Begin();
        foreach (var item in new[] { high, low }) { Touch(item, door); Place(item); }
        TovraObserver.OnTrayAnimFinished.Raise();
        RunUntil(() => Chosen(door).Count == 1);
        door.collidedCount = 1;

        Manager.StartSimulation();
        // Low is due at 1.0 s and High at 1.2 s, so 1.1 s lies between them and 1.3 s after both.
        RunFor(1.1f);
        Assert.True(low.Outline.Enabled);
        Assert.False(high.Outline.Enabled);
        RunFor(0.2f);
        Assert.True(high.Outline.Enabled);
        Assert.False(Manager._alerts.Single().AlertObj.ActiveSelf);
    }

    [Fact]
    public void A_loss_fails_three_seconds_after_the_break_in_and_keeps_the_tables()
    {
        var door = Level.Door("Door", new Vector3(0f, 0f, 10f));
        var item = Level.Item("Chair", Vector3.Zero);
        Begin();
        Touch(item, door);
        Place(item);
        var preparedAt = -1f;
        var failedAt = -1f;
        TovraObserver.OnScenePrepareForLose.Subscribe(() => preparedAt = Engine.Time.Time);
        TovraObserver.OnGameFail.Subscribe(() => failedAt = Engine.Time.Time);

        // The door's collidedCount is still 0, so this start leads to the loss.
        Manager.StartSimulation();
        RunUntil(() => failedAt >= 0f);

        Assert.Equal(3f, failedAt - preparedAt, 3);
        Assert.Equal([item.Object], Booked(door));
        Assert.False(Level.GameCam.ActiveSelf);
    }
}
