namespace Holdout.Engine;

/// <summary>
/// The bodies of ended tweens, kept by kind for the runner to make new tweens from, so that starting a tween in play
/// makes no garbage once each kind has been used. A sequence's steps come back with it. Room for a body's return is
/// made when the body is made, so that a frame in which more tweens end than ever before makes no garbage either.
/// </summary>
internal sealed class TweenPool
{
    private readonly Dictionary<Type, Kind> _kinds = new();

    /// <summary>How many bodies the pool has made, of every kind: no more tweens than this can run at once.</summary>
    public int Made { get; private set; }

    public TBody Take<TBody>() where TBody : TweenBody, new()
    {
        if (!_kinds.TryGetValue(typeof(TBody), out var kind)) _kinds.Add(typeof(TBody), kind = new Kind());
        if (kind.Free.TryPop(out var body)) return (TBody)body;
        Made++;
        kind.Free.EnsureCapacity(++kind.Made);
        return new TBody();
    }

    public void Return(TweenBody body)
    {
        if (body is SequenceBody sequence) sequence.ReturnSteps(this);
        body.Release();
        _kinds[body.GetType()].Free.Push(body);
    }

    private sealed class Kind
    {
        public readonly Stack<TweenBody> Free = new();
        public int Made;
    }
}
