namespace Holdout.Engine;

/// <summary>
/// Hops a scene object's local position from its start to an end: the straight line at the eased progress p, lifted
/// by power × 4f(1 − f) on y, where f is the fractional part of p × jumps, so that each of the jumps peaks at
/// <c>power</c> halfway.
/// </summary>
internal sealed class JumpTween : TweenBody
{
    private SceneObject? _obj;
    private Vector3 _start;
    private Vector3 _end;
    private float _power;
    private int _jumps;

    public void Start(SceneObject obj, Vector3 localPosition, float power, int jumps, float duration)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "a jump needs at least one hop");
        Begin(obj, duration);
        _obj = obj;
        _end = localPosition;
        _power = power;
        _jumps = jumps;
    }

    internal override void Release()
    {
        base.Release();
        _obj = null;
    }

    private protected override void Capture() => _start = _obj!.LocalPosition;

    private protected override void Render(float easedProgress)
    {
        var hop = Math.Clamp(easedProgress, 0f, 1f) * _jumps;
        var f = hop - MathF.Floor(hop);
        _obj!.LocalPosition = Vector3.Lerp(_start, _end, easedProgress) + new Vector3(0f, _power * 4f * f * (1f - f), 0f);
    }
}
