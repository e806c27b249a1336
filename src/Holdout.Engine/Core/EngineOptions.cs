namespace Holdout.Engine;

/// <summary>What a run is made with; tests fix the seed and pass an in-memory store and log.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public RuntimePlatform Platform { get; init; } = RuntimePlatformExtensions.Current();
    public IPersistentStore? Store { get; init; }
    public Log? Log { get; init; }
    public IEnumerable<SceneDefinition> Scenes { get; init; } = [];

    // Sound and platform services; left out, a run plays silently, has no haptics device and keeps analytics in memory.
    public IAudioOutput? AudioOutput { get; init; }
    public IHapticsDevice? HapticsDevice { get; init; }
    public IAnalytics? Analytics { get; init; }
    public ISocialNetwork? SocialNetwork { get; init; }
}
