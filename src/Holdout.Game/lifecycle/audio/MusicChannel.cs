using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// One music source with the music switch over it: <see cref="Level"/> is the volume the music is meant to have
/// (cross-fades move it), and a muted channel plays on at volume 0, so the music keeps its place and comes back
/// where it is when the switch is turned on again.
/// </summary>
public sealed class MusicChannel
{
    private float _level;
    private bool _muted;

    public MusicChannel(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    public float Level
    {
        get => _level;
        set
        {
            _level = value;
            Apply();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Apply();
        }
    }

    private void Apply() => Source.Volume = _muted ? 0f : _level;
}
