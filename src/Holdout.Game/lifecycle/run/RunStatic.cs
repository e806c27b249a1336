namespace Holdout.Game.Lifecycle;

/// <summary>A process-wide value that belongs to the current <see cref="GameRun"/>: after a reset it reads as its default again.</summary>
public sealed class RunStatic<T>
{
    private T? _value;
    private int _generation = GameRun.Generation;

    public T? Value
    {
        get
        {
            if (_generation != GameRun.Generation)
            {
                _value = default;
                _generation = GameRun.Generation;
            }
            return _value;
        }
        set
        {
            _value = value;
            _generation = GameRun.Generation;
        }
    }
}
