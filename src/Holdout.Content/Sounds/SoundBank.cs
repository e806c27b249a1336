using Holdout.Engine;

namespace Holdout.Content.Sounds;

/// <summary>The game's clips by key; most keys hold one clip, some (the zombie moans) several variants.</summary>
public sealed class SoundBank
{
    private readonly IReadOnlyDictionary<string, AudioClip[]> _clips;

    public SoundBank(IReadOnlyDictionary<string, AudioClip[]> clips) => _clips = clips;

    public IEnumerable<string> Keys => _clips.Keys;

    /// <summary>The clip under <paramref name="key"/>; for a key with variants, the first of them.</summary>
    public AudioClip this[string key] => Variants(key)[0];

    public IReadOnlyList<AudioClip> Variants(string key) =>
        _clips.TryGetValue(key, out var clips) ? clips : throw new KeyNotFoundException($"no sound clip is named \"{key}\"");
}
