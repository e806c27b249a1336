using System.Buffers;

namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Renders a sound into pooled scratch space and mixes it onto a longer buffer.</summary>
public static class SoundPlacement
{
    /// <summary>Mixes <paramref name="sound"/> in from <paramref name="startSeconds"/> for <paramref name="seconds"/>, cut off at the buffer's end.</summary>
    public static void AddTo<T>(this T sound, Span<float> target, float startSeconds, float seconds) where T : ISoundSource =>
        Place(sound, target, startSeconds, seconds, wrap: false);

    /// <summary>Mixes <paramref name="sound"/> in, wrapping what rings past the end round to the start (for loops).</summary>
    public static void AddWrappedTo<T>(this T sound, Span<float> target, float startSeconds, float seconds) where T : ISoundSource =>
        Place(sound, target, startSeconds, seconds, wrap: true);

    private static void Place<T>(T sound, Span<float> target, float startSeconds, float seconds, bool wrap) where T : ISoundSource
    {
        var length = SampleTime.Samples(seconds);
        var scratch = ArrayPool<float>.Shared.Rent(length);
        try
        {
            var samples = scratch.AsSpan(0, length);
            sound.Render(samples);
            var start = SampleTime.Samples(startSeconds);
            if (wrap) Mixing.AddWrapped(target, start, samples);
            else Mixing.Add(target, start, samples);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(scratch);
        }
    }
}
