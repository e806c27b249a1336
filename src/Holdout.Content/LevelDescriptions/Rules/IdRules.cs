namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>
/// Ids become the names of scene objects, and two items whose objects share a name cannot stack on each other,
/// so every id of a level is its own.
/// </summary>
internal static class IdRules
{
    public static void Check(LevelDescription level)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var ids = level.Targets.Select((target, i) => (target.Id, Field: $"targets[{i}]"))
            .Concat(level.Items.Select((item, i) => (item.Id, Field: $"items[{i}]")));
        foreach (var (id, field) in ids)
        {
            if (seen.TryAdd(id, field)) continue;
            throw level.Fault($"{field}.id", $"\"{id}\" is already the id of {seen[id]}");
        }
    }
}
