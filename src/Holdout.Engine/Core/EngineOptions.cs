namespace Holdout.Engine;

/// <summary>What a run is made with; tests fix the seed and pass an in-memory store and log.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public RuntimePlatform Platform { get; init; } = RuntimePlatformExtensions.Current();
    public IPersistentStore? Store { get; init; }
    public Log? Log { get; init; }
    public IEnumerable<SceneDefinition> Scenes { get; init; } = [];
    public TimestepPolicy Timestep { get; init; } = TimestepPolicy.Default;

    // Sound and platform services. Left out: no sound output, no haptics device, analytics kept in memory, social network ready at once.
    public IAudioOutput? AudioOutput { get; init; }
    public IHapticsDevice? HapticsDevice { get; init; }
    public IAnalytics? Analytics { get; init; }
    public ISocialNetwork? SocialNetwork { get; init; }

    /// <summary>The system clipboard; left out, the run keeps a clipboard of its own.</summary>
    public IClipboard? Clipboard { get; init; }
}
