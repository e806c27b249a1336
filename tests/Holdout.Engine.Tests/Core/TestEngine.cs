using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>A headless engine with a fixed seed, a build list and a log the test can read, stepped like <see cref="FixedSteps"/>.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine(params SceneDefinition[] scenes)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(LogSink), Scenes = scenes });
    }

    public GameEngine Engine { get; }
    public MemoryLogSink LogSink { get; } = new();

    public void Dispose() => Engine.Dispose();

    public void Frames(int count) => Engine.Frames(count);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FixedSteps.Frame - 1e-3f));
}
