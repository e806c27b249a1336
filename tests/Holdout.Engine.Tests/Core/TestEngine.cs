using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>A headless engine with a fixed seed and a log the test can read, stepped at 1/60 s.</summary>
internal sealed class TestEngine
{
    public const float FrameStep = 1f / 60f;

    public TestEngine(params SceneDefinition[] scenes)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(LogSink), Scenes = scenes });
    }

    public GameEngine Engine { get; }
    public MemoryLogSink LogSink { get; } = new();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Step(FrameStep);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameStep - 1e-3f));
}
