namespace Holdout.Engine.Tests;

/// <summary>Hears only the end of a trigger contact, as "end:receiver>other" in a shared log.</summary>
internal sealed class EndRecorder : Component
{
    public List<string> Log { get; set; } = new();

    protected override void OnTriggerEnd(Collider other) => Log.Add($"end:{Name}>{other.Name}");
}
