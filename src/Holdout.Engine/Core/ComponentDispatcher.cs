namespace Holdout.Engine;

/// <summary>
/// Keeps every live component and calls their lifecycle callbacks. Lists are only appended to while a
/// frame runs and compacted after the destruction pass, so callbacks may create or destroy freely.
/// </summary>
public sealed class ComponentDispatcher
{
    private readonly List<Component> _all = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _physicsSteps = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _awaitingCreation = new();
    private int _constructionDepth;
    private bool _needsCompaction;

    internal ComponentDispatcher() { }

    /// <summary>
    /// Destroyed components still count until the next Compact, as do those not yet created.
    /// </summary>
    public int LiveCount => _all.Count;

    /// <summary>How many components not yet destroyed hear contacts; with none, contacts between sleepers need no look.</summary>
    internal int ContactListenerCount { get; private set; }

    internal void Register(Component component)
    {
        component.Callbacks = CallbackKindsOfType.Of(component.GetType());
        _all.Add(component);
        if ((component.Callbacks & CallbackKinds.Update) != 0) _updates.Add(component);
        if ((component.Callbacks & CallbackKinds.PhysicsStep) != 0) _physicsSteps.Add(component);
        if ((component.Callbacks & CallbackKinds.LateUpdate) != 0) _lateUpdates.Add(component);
        if ((component.Callbacks & CallbackKinds.Contacts) != 0) ContactListenerCount++;

        if (_constructionDepth > 0)
        {
            component.IsAwaitingCreation = true;
            _awaitingCreation.Add(component);
        }
        else if (component.Object.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    /// <summary>
    /// Object templates and scene builders set fields right after adding a component; creation callbacks
    /// wait until the outermost construction ends so they see the configured values.
    /// </summary>
    internal void BeginConstruction() => _constructionDepth++;

    internal void EndConstruction()
    {
        // With two nested constructions the inner end takes the depth from 2 to 1 and returns;
        // only the outer one, reaching 0, creates the components.
        if (--_constructionDepth > 0) return;
        for (var i = 0; i < _awaitingCreation.Count; i++)
        {
            var component = _awaitingCreation[i];
            component.IsAwaitingCreation = false;
            // A callback may run a construction of its own, whose end walks this list from the
            // start and clears it; the IsCreated check prevents a second creation, and the outer
            // loop then stops at count 0. Components on inactive objects are left for
            // ObjectActivated.
            if (!component.IsDestroyed && component.Object.ActiveInHierarchy && !component.IsCreated) Create(component);
        }
        _awaitingCreation.Clear();
    }

    private void Create(Component component)
    {
        // Set before the callback, so that activating the object from within OnCreate does not
        // create the component again.
        component.IsCreated = true;
        component.CallCreate();
        // Checked after OnCreate, which may itself have disabled the component or deactivated its
        // object.
        if (component.Enabled && !component.IsDestroyed && component.Object.ActiveInHierarchy) NotifyEnabled(component);
    }

    internal void NotifyEnabled(Component component)
    {
        component.CallEnable();
        // OnEnable runs on every enabling, but the two flags keep a component from being queued
        // twice or started again.
        if (!component.IsStarted && !component.IsQueuedForStart)
        {
            component.IsQueuedForStart = true;
            _startQueue.Add(component);
        }
    }

    internal static void NotifyDisabled(Component component)
    {
        component.CallDisable();
        component.ReleaseListeners(destroying: false);
    }

    /// <summary>The object became active in the hierarchy: create what was never created, enable the rest.</summary>
    internal void ObjectActivated(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component.IsDestroyed || component.IsAwaitingCreation) continue;
            if (!component.IsCreated) Create(component);
            else if (component.Enabled) NotifyEnabled(component);
        }
    }

    internal static void ObjectDeactivated(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component.IsCreated && !component.IsDestroyed && component.Enabled) NotifyDisabled(component);
        }
    }

    internal void RunStarts()
    {
        // The count is read afresh each turn, so components enabled by an OnStart are started in
        // this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            // Cleared even when the start is skipped below, so a component disabled while waiting
            // is queued again when next enabled.
            component.IsQueuedForStart = false;
            if (component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            component.CallStart();
        }
        _startQueue.Clear();
    }

    internal void RunUpdates() => Run(_updates, CallbackKinds.Update);
    internal void RunPhysicsSteps() => Run(_physicsSteps, CallbackKinds.PhysicsStep);
    internal void RunLateUpdates() => Run(_lateUpdates, CallbackKinds.LateUpdate);

    private static void Run(List<Component> list, CallbackKinds kind)
    {
        // Components added during the loop wait for their start; the count is fixed on purpose.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case CallbackKinds.Update: component.CallUpdate(); break;
                case CallbackKinds.PhysicsStep: component.CallPhysicsStep(); break;
                case CallbackKinds.LateUpdate: component.CallLateUpdate(); break;
            }
        }
    }

    internal void SceneLoaded(int buildIndex)
    {
        // Components registered by these callbacks are not told of this load. Unlike the frame
        // passes, this one also reaches components that have not started.
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _all[i];
            if (component.IsActiveAndEnabled) component.CallSceneLoaded(buildIndex);
        }
    }

    /// <summary>Destroys one component now: disabled if it was enabled, then its destruction callback.</summary>
    internal void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        var wasActive = component.IsActiveAndEnabled;
        if (wasActive) NotifyDisabled(component);
        component.Engine.Routines.StopAll(component);
        component.Engine.TimedCalls.CancelAll(component);
        if (component.IsCreated) component.CallDestroy();
        component.ReleaseListeners(destroying: true);
        component.IsDestroyed = true;
        if ((component.Callbacks & CallbackKinds.Contacts) != 0) ContactListenerCount--;
        component.Engine.Registry.Destroyed(component);
        _needsCompaction = true;
    }

    internal void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        // RemoveAll keeps the order of the survivors, so callbacks go on running in registration
        // order.
        _all.RemoveAll(static c => c.IsDestroyed);
        _updates.RemoveAll(static c => c.IsDestroyed);
        _physicsSteps.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
    }
}
