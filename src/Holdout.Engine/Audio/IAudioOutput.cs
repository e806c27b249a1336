namespace Holdout.Engine;

/// <summary>
/// Where the engine's sounds go: told when a voice begins and when it ends. In between, the output reads the voice's
/// clip, position, volume, pitch and loop as often as it mixes; every call comes from the engine's main thread.
/// </summary>
public interface IAudioOutput
{
    void Started(AudioVoice voice);

    /// <summary>The voice was stopped or played to its end: let go of it, as the engine hands it out again for a later sound.</summary>
    void Stopped(AudioVoice voice);
}
