namespace Holdout.Desktop.Audio;

/// <summary>
/// The last step before the sound card: the mixed voices at <see cref="MasterGain"/>, through the soft limiter, faded out
/// while the game is paused. Once the fade has reached silence the mixer is no longer asked for sound, so every voice
/// waits where it was and carries on from there when the pause ends.
/// </summary>
internal sealed class OutputStage(int sampleRate)
{
    /// <summary>About -3 dB: leaves room for the effects that overlap in play before the limiter has to act.</summary>
    public const float MasterGain = 0.7f;

    /// <summary>Long enough that pausing and resuming do not click, short enough to feel immediate.</summary>
    public const float PauseFadeSeconds = 0.03f;

    private readonly SoftLimiter _limiter = new(sampleRate);
    private readonly float _fadeStep = 1f / (PauseFadeSeconds * sampleRate);
    private float _fade = 1f;

    /// <summary>True while the game is paused (the window out of focus or minimised).</summary>
    public bool Paused { get; set; }

    /// <summary>Overwrites <paramref name="buffer"/> with the next stretch of sound from <paramref name="mixer"/>, ready for the device.</summary>
    public void Fill(Span<float> buffer, IAudioMixer? mixer)
    {
        buffer.Clear();
        if (Paused && _fade == 0f) return;
        mixer?.Mix(buffer);
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= MasterGain;
        _limiter.Process(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            _fade = Paused ? MathF.Max(0f, _fade - _fadeStep) : MathF.Min(1f, _fade + _fadeStep);
            buffer[i] *= _fade;
        }
    }
}
