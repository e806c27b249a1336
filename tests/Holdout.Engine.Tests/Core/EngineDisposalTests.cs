/*
 * Checks that disposing a GameEngine silences its audio output, releases its physics world and
 * blocks later frames.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class EngineDisposalTests
{
    [Fact]
    public void Disposing_ends_every_voice_frees_the_physics_world_and_refuses_another_frame()
    {
        var output = new RecordingAudioOutput();
        var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()), AudioOutput = output });
        var source = engine.CreateObject("Speaker").AddComponent<AudioSource>(s => { s.Clip = new AudioClip("Hum", new float[AudioClip.DefaultSampleRate]); s.Loop = true; });
        source.Play();
        // Play and PlayOneShot each hold a voice of their own, which makes the two counted below.
        source.PlayOneShot(new AudioClip("Knock", new float[AudioClip.DefaultSampleRate]), 1f);
        engine.CreateObject("Box").AddComponent<BoxCollider>();
        engine.Step(FixedSteps.Frame);
        Assert.Equal(2, output.Sounding.Count);

        engine.Dispose();
        // The second call must pass without an exception, so disposal can be repeated.
        engine.Dispose();

        Assert.Empty(output.Sounding);
        Assert.True(engine.Physics.IsReleased);
        Assert.Throws<ObjectDisposedException>(() => engine.Step(FixedSteps.Frame));
    }
}
