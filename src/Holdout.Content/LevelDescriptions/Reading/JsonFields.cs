using System.Text.Json;

namespace Holdout.Content.LevelDescriptions.Reading;

/// <summary>
/// The fields of one object of a description. It remembers which names were asked for, so that a field nobody
/// asked for, most often a misspelt one, is an error rather than silently ignored.
/// </summary>
internal sealed class JsonFields
{
    private readonly JsonField _owner;
    private readonly Dictionary<string, JsonElement> _fields = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public JsonFields(JsonField owner, JsonElement element)
    {
        _owner = owner;
        foreach (var property in element.EnumerateObject())
        {
            var name = JsonField.Decoded(() => property.Name) ?? throw new LevelDescriptionException(owner.File, owner.FieldName, "holds a field name that is not valid text: it has an escaped lone surrogate");
            if (!_fields.TryAdd(name, property.Value)) throw new LevelDescriptionException(owner.File, PathOf(name), "is given twice");
            _order.Add(name);
        }
    }

    public JsonField Required(string name)
    {
        _known.Add(name);
        return _fields.TryGetValue(name, out var value)
            ? new JsonField(value, _owner.File, PathOf(name))
            : throw new LevelDescriptionException(_owner.File, PathOf(name), "is missing");
    }

    /// <summary>A field a description may leave out: null when it is absent.</summary>
    public JsonField? Optional(string name)
    {
        _known.Add(name);
        return _fields.TryGetValue(name, out var value) ? new JsonField(value, _owner.File, PathOf(name)) : null;
    }

    public void RejectUnknown()
    {
        var unknown = _order.FirstOrDefault(name => !_known.Contains(name));
        if (unknown is null) return;
        throw new LevelDescriptionException(_owner.File, PathOf(unknown), $"is not a field here; the fields are {string.Join(", ", _known)}");
    }

    private string PathOf(string name) => _owner.Path.Length == 0 ? name : $"{_owner.Path}.{name}";
}
