namespace Holdout.Engine;

/// <summary>
/// Adds an offset curve to a scene object's value at its start: position and scale add it, rotations turn by it in
/// Euler degrees. The curve belongs to the body and is set up again for each use.
/// </summary>
internal sealed class OffsetTween<T, TCurve> : TweenBody where TCurve : IOffsetCurve, new()
{
    private SceneObject? _obj;
    private Func<SceneObject, T>? _get;
    private Action<SceneObject, T>? _set;
    private Func<T, Vector3, T>? _combine;
    private T _start = default!;

    /// <summary>The curve of this use; set it up before the tween begins.</summary>
    public TCurve Curve { get; } = new();

    public void Start(SceneObject obj, Func<SceneObject, T> get, Action<SceneObject, T> set, float duration, Func<T, Vector3, T> combine)
    {
        Begin(obj, duration);
        _obj = obj;
        _get = get;
        _set = set;
        _combine = combine;
    }

    internal override void Release()
    {
        base.Release();
        _obj = null;
        _get = null;
        _set = null;
        _combine = null;
    }

    private protected override void Capture()
    {
        _start = _get!(_obj!);
        Curve.Prepare();
    }

    private protected override void Render(float easedProgress) => _set!(_obj!, _combine!(_start, Curve.At(Math.Clamp(easedProgress, 0f, 1f))));
}
