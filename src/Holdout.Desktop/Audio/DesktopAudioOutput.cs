using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Audio;

/// <summary>
/// The sound card: one mono stream refilled from the mixer on the game's own thread each frame, so the mixer never
/// runs on the audio thread. Without a sound card the game runs silently.
/// </summary>
internal sealed unsafe class DesktopAudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Samples per refill, about 46 ms: the device holds two, so a frame may take up to that long without a gap.</summary>
    private const int BufferFrames = 2048;

    private readonly float[] _buffer = new float[BufferFrames];
    private readonly OutputStage _stage = new(SampleRate);
    private readonly AudioStream _stream;

    private DesktopAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Opens the device; null (after one log line) when there is none.</summary>
    public static DesktopAudioOutput? Open(Log log)
    {
        // The device's own warnings on failure would be several lines of noise; the one line below says it all.
        AlsaMessages.Silence();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(RaylibLog.Level);
        if (!IsAudioDeviceReady())
        {
            log.Warning("[Audio] no audio device found; the game runs without sound");
            return null;
        }

        SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = LoadAudioStream(SampleRate, 32, 1);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            log.Warning("[Audio] the audio device refused a sound stream; the game runs without sound");
            return null;
        }
        PlayAudioStream(stream);
        log.Info($"[Audio] playing through the audio device, {SampleRate} Hz mono");
        return new DesktopAudioOutput(stream);
    }

    /// <summary>The sound to play; silence while none is connected.</summary>
    public IAudioMixer? Mixer { get; set; }

    /// <summary>Fades the sound out and holds every voice where it is while <paramref name="paused"/>; fades it back in after.</summary>
    public void SetPaused(bool paused) => _stage.Paused = paused;

    /// <summary>Refills whatever part of the stream the device has played.</summary>
    public void Update()
    {
        // The stream has two halves; a device that does not keep time (a null sink) would otherwise keep this loop going.
        for (var refill = 0; refill < 2 && IsAudioStreamProcessed(_stream); refill++)
        {
            _stage.Fill(_buffer, Mixer);
            fixed (float* samples = _buffer) UpdateAudioStream(_stream, samples, _buffer.Length);
        }
    }

    public void Dispose()
    {
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }
}
