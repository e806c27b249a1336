/*
 * Serves the lifecycle and listener tests as a component that turns each callback into a journal
 * line, so a test can compare whole sequences.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>Writes "name:callback" into a shared journal for every lifecycle callback it gets.</summary>
internal sealed class CallbackRecorder : Component
{
    /// <summary>
    /// Each recorder starts with a list of its own. To share one, assign it in the configure action
    /// of AddComponent, before OnCreate writes its entry.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action? OnEachUpdate { get; set; }

    private void Note(string callback) => Journal.Add($"{Label}:{callback}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate()
    {
        Note("update");
        // Runs after the note, so anything the action causes appears behind this recorder's own
        // update entry.
        OnEachUpdate?.Invoke();
    }
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnSceneLoaded(int buildIndex) => Note($"loaded {buildIndex}");
}
