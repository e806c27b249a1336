/*
 * Receives trigger and collision callbacks and turns them into text; assigning the same list to
 * several recorders merges their entries in the order they are heard.
 */
namespace Holdout.Engine.Tests;

/// <summary>Writes every contact callback it hears as "kind:receiver>other" into a shared log.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Log { get; set; } = new();

    protected override void OnTriggerBegin(Collider other) => Log.Add($"begin:{Name}>{other.Name}");
    protected override void OnTriggerPersist(Collider other) => Log.Add($"persist:{Name}>{other.Name}");
    protected override void OnTriggerEnd(Collider other) => Log.Add($"end:{Name}>{other.Name}");
    protected override void OnCollisionPersist(Collision collision) => Log.Add($"collision:{Name}>{collision.Object.Name}");
}
