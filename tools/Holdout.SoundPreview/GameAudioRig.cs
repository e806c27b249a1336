using Holdout.Content.Sounds;
using Holdout.Content.StartUp;
using Holdout.Desktop.Audio;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.SoundPreview;

/// <summary>
/// The game's sound path without a window: the game's audio component with the game's clips and settings, the engine
/// stepping at 60 frames a second, and after every frame the desktop program's mixer and output stage filling that
/// frame's samples, as the sound card would have them.
/// </summary>
public static class GameAudioRig
{
    private const int FramesPerSecond = 60;
    private const int Rate = DesktopAudioOutput.SampleRate;

    public static float[] Render(SoundBank bank, float seconds, IReadOnlyList<SoundCue> cues)
    {
        var mixer = new VoiceMixer(Rate);
        var stage = new OutputStage(Rate);
        GameRun.Reset();
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()), AudioOutput = mixer });
        GameRun.Attach(engine);
        var audio = engine.CreateObject("Framework").AddComponent<TovraAudio>(component => AudioClips.Connect(component, bank));
        // The audio component makes its sources on its first frame.
        engine.Step(0f);

        var frameSamples = Rate / FramesPerSecond;
        var frames = (int)Math.Ceiling(seconds * FramesPerSecond);
        var output = new float[frames * frameSamples];
        var next = 0;
        var ordered = cues.OrderBy(cue => cue.Seconds).ToList();
        for (var frame = 0; frame < frames; frame++)
        {
            // As the game's timed waits do, a cue falls on the first frame at or after its moment.
            while (next < ordered.Count && ordered[next].Seconds <= frame / (float)FramesPerSecond) ordered[next++].Play(audio);
            engine.Step(1f / FramesPerSecond);
            stage.Fill(output.AsSpan(frame * frameSamples, frameSamples), mixer);
        }
        GameRun.Reset();
        return output;
    }
}
