using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>Starting over: the random numbers and the beat of fixed steps run again as from boot, whatever came before.</summary>
public sealed class StartOverTests
{
    [Fact]
    public void After_a_start_over_the_draws_and_the_physics_steps_repeat_those_of_a_fresh_run()
    {
        using var fresh = new Run();
        var expected = fresh.Play();

        using var later = new Run();
        later.Engine.Random.Range(0, 100);
        _ = later.Engine.EffectsRandom.Value;
        // A frame of 1/60 s leaves part of a fixed step in hand, which must not carry over.
        later.Engine.Step(1f / 60f);
        later.Engine.StartOver();

        Assert.Equal(expected, later.Play());
    }

    [Fact]
    public void Looks_and_sounds_draw_from_a_sequence_of_their_own()
    {
        using var run = new Run();
        var before = new RandomSource(run.Engine.Random.Seed).Range(0, 1_000_000);

        for (var i = 0; i < 10; i++) _ = run.Engine.EffectsRandom.Value;

        Assert.Equal(before, run.Engine.Random.Range(0, 1_000_000));
    }

    private sealed class Run : IDisposable
    {
        private readonly List<string> _seen = new();

        public Run()
        {
            Engine = new GameEngine(new EngineOptions
            {
                Seed = 5,
                Scenes = [new SceneDefinition("Counting", engine => engine.CreateObject("counter").AddComponent(new Counter(_seen)))],
            });
            Engine.Boot();
        }

        public GameEngine Engine { get; }

        /// <summary>Ten frames: which of them had a physics step, and a draw from each sequence.</summary>
        public string Play()
        {
            _seen.Clear();
            for (var frame = 0; frame < 10; frame++)
            {
                _seen.Add($"frame {frame}");
                Engine.Step(1f / 60f);
            }
            _seen.Add($"{Engine.Random.Range(0, 1_000_000)} {Engine.EffectsRandom.Range(0, 1_000_000)}");
            return string.Join(", ", _seen);
        }

        public void Dispose() => Engine.Dispose();
    }

    private sealed class Counter(List<string> seen) : Component
    {
        protected override void OnPhysicsStep() => seen.Add("physics");
    }
}
