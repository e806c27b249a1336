using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>What one frame costs with 10,000 tweens running: a mix of moves, turns, scales, shakes and sequences, all looping.</summary>
internal static class TweenBenchmark
{
    private const int Tweens = 10_000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float Frame = 1f / 60f;

    public static void Run()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log() });
        for (var i = 0; i < Tweens; i++) Start(engine, engine.CreateObject($"Item{i}"), i);

        for (var i = 0; i < WarmUpFrames; i++) engine.Step(Frame);

        var times = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Console.WriteLine($"tween.frame.median_ms.{Tweens} {times[MeasuredFrames / 2]:F4}");
        Console.WriteLine($"tween.alloc_bytes_per_frame.{Tweens} {allocated / (double)MeasuredFrames:F1}");
    }

    private static void Start(GameEngine engine, SceneObject obj, int index)
    {
        switch (index % 5)
        {
            case 0: obj.LocalMoveTo(new Vector3(index, 1, 0), 0.7f).SetLoops(-1); break;
            case 1: obj.LocalRotateTo(new Vector3(0, 90, 0), 0.5f).SetEase(Ease.OutQuart).SetLoops(-1); break;
            case 2: obj.ScaleTo(new Vector3(0.7f), 0.4f).SetEase(Ease.InOutElastic).SetLoops(-1, LoopType.Yoyo); break;
            case 3: obj.ShakePosition(0.6f, new Vector3(0, 0, 0.2f), vibrato: 20).SetEase(Ease.Linear).SetLoops(-1); break;
            default:
                engine.Tweens.Sequence()
                    .Append(obj.LocalMoveYTo(2f, 0.6f))
                    .AppendInterval(0.2f)
                    .SetLoops(-1);
                break;
        }
    }
}
