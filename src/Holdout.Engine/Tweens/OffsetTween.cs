namespace Holdout.Engine;

/// <summary>Adds an offset curve to a value's start: position and scale add it, rotations turn by it in Euler degrees.</summary>
internal sealed class OffsetTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, Vector3, T> _combine;
    private readonly IOffsetCurve _curve;
    private T _start = default!;

    public OffsetTween(object? target, Func<T> get, Action<T> set, float duration, IOffsetCurve curve, Func<T, Vector3, T> combine)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _curve = curve;
        _combine = combine;
    }

    private protected override void Capture()
    {
        _start = _get();
        _curve.Prepare();
    }

    private protected override void Render(float easedProgress) => _set(_combine(_start, _curve.At(Math.Clamp(easedProgress, 0f, 1f))));
}
