namespace Holdout.Desktop.Audio;

/// <summary>Where the sound comes from: the engine's playing sources, mixed into one mono stream.</summary>
internal interface IAudioMixer
{
    /// <summary>
    /// Adds the next <c>buffer.Length</c> samples of sound (mono, <see cref="DesktopAudioOutput.SampleRate"/> per second,
    /// from -1 to 1) to <paramref name="buffer"/>, which arrives silent.
    /// </summary>
    void Mix(Span<float> buffer);
}
