namespace Holdout.Engine;

/// <summary>
/// Animates one value of a state object, read by a getter and written by a setter (static lambdas, handed the state,
/// so that starting one makes no closure), mixing start and end by the eased progress.
/// </summary>
internal sealed class ValueTween<TState, T> : TweenBody where TState : class
{
    private TState? _state;
    private Func<TState, T>? _get;
    private Action<TState, T>? _set;
    private Func<T, T, float, T>? _mix;
    private T _start = default!;
    private T _end = default!;

    /// <param name="get">Reads the start value when the tween begins; null starts from <paramref name="start"/>.</param>
    public void Start(object? target, TState state, Func<TState, T>? get, T start, Action<TState, T> set, T end, float duration, Func<T, T, float, T> mix)
    {
        Begin(target, duration);
        _state = state;
        _get = get;
        _start = start;
        _set = set;
        _end = end;
        _mix = mix;
    }

    internal override void Release()
    {
        base.Release();
        _state = null;
        _get = null;
        _set = null;
        _start = default!;
        _end = default!;
    }

    private protected override void Capture()
    {
        if (_get is not null) _start = _get(_state!);
    }

    private protected override void Render(float easedProgress) => _set!(_state!, _mix!(_start, _end, easedProgress));
}
