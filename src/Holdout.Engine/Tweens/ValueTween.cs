namespace Holdout.Engine;

/// <summary>Animates one value read by a getter and written by a setter, mixing start and end by the eased progress.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _mix;
    private readonly T _end;
    private T _start = default!;

    public ValueTween(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _mix = mix;
    }

    private protected override void Capture() => _start = _get();
    private protected override void Render(float easedProgress) => _set(_mix(_start, _end, easedProgress));
}
