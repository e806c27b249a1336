using System.Collections;

namespace Holdout.Engine.Tests.Timing;

/// <summary>A behaviour that keeps its own due times sees each come on the very frame a routine's wait of the same seconds resumes.</summary>
public class DueTimeTests : IDisposable
{
    private readonly TestRun _run = new();
    private GameEngine Engine => _run.Engine;

    public void Dispose() => _run.Dispose();

    private sealed class Host : Component;

    private static IEnumerator Wait(float seconds, List<int> resumed, GameEngine engine)
    {
        yield return new WaitForSeconds(seconds);
        resumed.Add(engine.Time.FrameCount);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.25f, 7)]
    [InlineData(0.05f, 3)]    // three frames' worth: a sum of frame steps that lands on the due time counts as come
    [InlineData(0.3f, 0)]
    [InlineData(1f / 60f, 12)]
    public void A_due_time_comes_on_the_frame_a_routine_s_wait_of_as_many_seconds_resumes(float seconds, int framesBefore)
    {
        _run.Frames(framesBefore);
        var resumed = new List<int>();
        Engine.CreateObject("host").AddComponent<Host>().StartRoutine(Wait(seconds, resumed, Engine));
        var due = Engine.Time.After(seconds);

        int? came = null;
        for (var frame = 0; frame < 120 && came is null; frame++)
        {
            _run.Frames(1);
            if (Engine.Time.HasCome(due)) came = Engine.Time.FrameCount;
        }

        Assert.Equal([came!.Value], resumed);
    }

    [Fact]
    public void A_due_time_has_not_come_a_frame_before_it()
    {
        var due = Engine.Time.After(0.5f);
        _run.Frames(29);
        Assert.False(Engine.Time.HasCome(due));
        _run.Frames(1);
        Assert.True(Engine.Time.HasCome(due));
    }
}
