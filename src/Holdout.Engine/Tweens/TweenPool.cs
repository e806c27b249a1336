namespace Holdout.Engine;

/// <summary>
/// The bodies of ended tweens, kept by kind for the runner to make new tweens from, so that starting a tween in play
/// makes no garbage once each kind has been used. A sequence's steps come back with it.
/// </summary>
internal sealed class TweenPool
{
    private readonly Dictionary<Type, Stack<TweenBody>> _free = new();

    public TBody Take<TBody>() where TBody : TweenBody, new() =>
        _free.TryGetValue(typeof(TBody), out var free) && free.TryPop(out var body) ? (TBody)body : new TBody();

    public void Return(TweenBody body)
    {
        if (body is SequenceBody sequence) sequence.ReturnSteps(this);
        body.Release();
        var type = body.GetType();
        if (!_free.TryGetValue(type, out var free)) _free.Add(type, free = new Stack<TweenBody>());
        free.Push(body);
    }
}
