using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Level;

/// <summary>A level built in code and started: the manager has found its targets before the test acts.</summary>
public abstract class LevelTest : GameTest
{
    protected LevelTest()
    {
        CreateEngine();
        Engine.Boot();
        Level = new LevelSceneBuilder(Engine);
    }

    protected LevelSceneBuilder Level { get; }
    protected LevelManager Manager => Level.Manager;

    /// <summary>Runs the first frame, so that every component built so far has started.</summary>
    protected void Begin() => Step();

    protected static void Touch(BaseItem item, BaseTarget? target, int shape = 0)
    {
        item._shapes[shape].collidedWithTarget = true;
        item._shapes[shape].target = target;
    }

    protected static void Place(BaseItem item) => TovraObserver.OnObjectPlaced.Raise(item.Object);

    protected static void Lift(BaseItem item) => TovraObserver.OnObjectPlacedToTray.Raise(item.Object);

    protected IReadOnlyList<SceneObject> Booked(BaseTarget target) => Manager._placedObjects[target];

    protected IReadOnlyList<SceneObject> Chosen(BaseTarget target) => Manager._violentShakes.TryGetValue(target, out var list) ? list : [];

    /// <summary>Steps frames until <paramref name="condition"/> holds and returns the game time then; fails after <paramref name="limit"/> seconds.</summary>
    protected float RunUntil(Func<bool> condition, float limit = 60f)
    {
        var end = Engine.Time.Time + limit;
        while (!condition())
        {
            if (Engine.Time.Time > end) throw new Xunit.Sdk.XunitException($"the condition did not hold within {limit} s");
            Step();
        }
        return Engine.Time.Time;
    }
}
