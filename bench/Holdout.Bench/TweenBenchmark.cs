/*
 * Gives each of 10,000 objects in one engine its own looping tween or sequence, then has
 * FrameTimer step that engine at a fixed frame time and reports the median time and allocated
 * bytes per frame.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>What one frame costs with 10,000 tweens running: a mix of moves, turns, scales, shakes and sequences, all looping.</summary>
internal static class TweenBenchmark
{
    private const int Tweens = 10_000;
    /// <summary>
    /// Two seconds of game time, over twice the longest cycle below (0.8 s), so each tween has
    /// looped before the measured frames.
    /// </summary>
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float Frame = 1f / 60f;

    public static void Run()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log() });
        for (var i = 0; i < Tweens; i++) Start(engine, engine.CreateObject($"Item{i}"), i);

        var figures = FrameTimer.Measure(() => engine.Step(Frame), WarmUpFrames, MeasuredFrames);
        // The count is part of the figure's name, so changing Tweens also renames both output
        // lines.
        Report.Line($"tween.frame.median_ms.{Tweens}", figures.MedianMs);
        Report.Line($"tween.alloc_bytes_per_frame.{Tweens}", figures.AllocatedBytesPerRun);
    }

    private static void Start(GameEngine engine, SceneObject obj, int index)
    {
        // The remainder deals the kinds out evenly: 10,000 indices give 2,000 of each.
        switch (index % 5)
        {
            case 0: obj.LocalMoveTo(new Vector3(index, 1, 0), 0.7f).SetLoops(-1); break;
            case 1: obj.LocalRotateTo(new Vector3(0, 90, 0), 0.5f).SetEase(Ease.OutQuart).SetLoops(-1); break;
            case 2: obj.ScaleTo(new Vector3(0.7f), 0.4f).SetEase(Ease.InOutElastic).SetLoops(-1, LoopType.Yoyo); break;
            case 3: obj.ShakePosition(0.6f, new Vector3(0, 0, 0.2f), vibrato: 20).SetEase(Ease.Linear).SetLoops(-1); break;
            default:
                // One cycle lasts 0.6 s of movement plus a 0.2 s pause, 48 frames.
                engine.Tweens.Sequence()
                    .Append(obj.LocalMoveYTo(2f, 0.6f))
                    .AppendInterval(0.2f)
                    .SetLoops(-1);
                break;
        }
    }
}
