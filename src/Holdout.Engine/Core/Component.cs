namespace Holdout.Engine;

/// <summary>
/// A piece of behaviour attached to a scene object. The engine calls the virtual callbacks in the
/// frame order written down in <see cref="GameEngine.Step"/>; a component only overrides what it needs.
/// </summary>
// The engine asks each component type which callbacks it overrides (CallbackKindsOfType): the annotation keeps
// those methods of every component type in a build that is compiled ahead of time and trimmed.
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(CallbackKindsOfType.Members)]
public abstract class Component
{
    private bool _enabled = true;
    private List<(Action Release, ListenerLifetime Lifetime)>? _ownedListeners;
    private Dictionary<string, Action>? _namedCalls;

    public SceneObject Object { get; internal set; } = null!;
    public GameEngine Engine => Object.Engine;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsAwaitingCreation { get; set; }
    internal bool IsDestroyed { get; set; }
    internal bool IsQueuedForStart { get; set; }
    internal CallbackKinds Callbacks { get; set; }

    /// <summary>Whether the component takes part in the frame; a disabled component keeps its state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsCreated || IsDestroyed || !Object.ActiveInHierarchy) return;
            if (value) Engine.Components.NotifyEnabled(this);
            else ComponentDispatcher.NotifyDisabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>False once the component or its object has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !IsDestroyed && Object.IsAlive;

    // Shortcuts that read like the behaviour code they serve.
    public string Name => Object.Name;
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Object.GetComponentInParent<T>(includeInactive);

    public Routine StartRoutine(System.Collections.IEnumerator body) => Engine.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> once, after <paramref name="delay"/> seconds of game time, unless the component is destroyed first.</summary>
    public void Invoke(Action call, float delay) => Engine.TimedCalls.Schedule(this, call, delay, period: 0f);

    public void InvokeRepeating(Action call, float firstDelay, float period) =>
        Engine.TimedCalls.Schedule(this, call, firstDelay, RepeatingPeriod(period));

    /// <summary>
    /// Calls the method registered as <paramref name="methodName"/> (<see cref="NameCall"/>) once, after
    /// <paramref name="delay"/> seconds of game time.
    /// </summary>
    public void Invoke(string methodName, float delay) => Engine.TimedCalls.Schedule(this, methodName, delay, period: 0f);

    public void InvokeRepeating(string methodName, float firstDelay, float period) =>
        Engine.TimedCalls.Schedule(this, methodName, firstDelay, RepeatingPeriod(period));

    public void CancelInvoke() => Engine.TimedCalls.CancelAll(this);
    public void CancelInvoke(string methodName) => Engine.TimedCalls.Cancel(this, methodName);
    public void CancelInvoke(Action call) => Engine.TimedCalls.Cancel(this, call);
    public bool IsInvoking(string methodName) => Engine.TimedCalls.IsScheduled(this, methodName);
    public bool IsInvoking(Action call) => Engine.TimedCalls.IsScheduled(this, call);

    /// <summary>
    /// Registers <paramref name="call"/> under <paramref name="name"/> for the timed calls that name their method
    /// (<c>Invoke(nameof(M), delay)</c>); the name is given, not looked up, so no method is found by reflection.
    /// </summary>
    protected void NameCall(string name, Action call) => (_namedCalls ??= new())[name] = call;

    /// <summary>The call registered under <paramref name="name"/>; a name never registered is a fault of the code.</summary>
    internal Action NamedCall(string name) =>
        _namedCalls is not null && _namedCalls.TryGetValue(name, out var call) ? call : throw new MissingMethodException(GetType().Name, name);

    private static float RepeatingPeriod(float period) =>
        period > 0f ? period : throw new ArgumentOutOfRangeException(nameof(period), period, "a repeating call needs a period above zero");

    /// <summary>
    /// Takes charge of a listener the component subscribed to a notification that outlives it: the engine runs
    /// <paramref name="release"/> once, when the component is disabled or destroyed as <paramref name="lifetime"/> says,
    /// so no listener outlives its component and no component writes the matching unsubscribe by hand.
    /// </summary>
    public void Own(ListenerLifetime lifetime, Action release)
    {
        if (IsDestroyed) throw new InvalidOperationException($"the destroyed component {GetType().Name} on '{Object.Name}' cannot take a listener");
        (_ownedListeners ??= new()).Add((release, lifetime));
    }

    /// <summary>Once, when the component is made on an active object (or when its object first becomes active).</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnSceneLoaded(int buildIndex) { }

    // Contacts, delivered after each physics step to the components on the collider's object and on
    // the object of the rigid body the collider belongs to. "other" is the collider on the far side.

    /// <summary>A pair with at least one trigger began to overlap in this physics step.</summary>
    protected virtual void OnTriggerBegin(Collider other) { }
    /// <summary>Every physics step while a trigger pair overlaps, including the step it began.</summary>
    protected virtual void OnTriggerPersist(Collider other) { }
    /// <summary>The pair stopped overlapping, or a side was disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerEnd(Collider other) { }
    /// <summary>Every physics step while two solid colliders touch; the data is reused after the call.</summary>
    protected virtual void OnCollisionPersist(Collision collision) { }

    /// <summary>Runs the releases due now, the newest first: on disabling those held until disabled, on destruction all of them.</summary>
    internal void ReleaseListeners(bool destroying)
    {
        if (_ownedListeners is null) return;
        for (var i = _ownedListeners.Count - 1; i >= 0; i--)
        {
            var (release, lifetime) = _ownedListeners[i];
            if (!destroying && lifetime != ListenerLifetime.UntilDisabled) continue;
            _ownedListeners.RemoveAt(i);
            release();
        }
    }

    // The engine's entry points to the callbacks above, so that the callbacks stay protected in every assembly.
    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallDisable() => OnDisable();
    internal void CallDestroy() => OnDestroy();
    internal void CallSceneLoaded(int buildIndex) => OnSceneLoaded(buildIndex);
    internal void CallTriggerBegin(Collider other) => OnTriggerBegin(other);
    internal void CallTriggerPersist(Collider other) => OnTriggerPersist(other);
    internal void CallTriggerEnd(Collider other) => OnTriggerEnd(other);
    internal void CallCollisionPersist(Collision collision) => OnCollisionPersist(collision);
}
