namespace Holdout.Engine;

/// <summary>
/// How a surface is drawn: a base colour (its alpha is the opacity when transparent) and named float and
/// colour properties that effects read, such as "_DissolveAmount". Renderers share materials by reference;
/// <see cref="Clone"/> gives one its own.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();

    public Material(string name, Color color, bool isTransparent = false)
    {
        Name = name;
        Color = color;
        IsTransparent = isTransparent;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Drawn blended, after the opaque surfaces, with <see cref="Color"/>'s alpha as opacity.</summary>
    public bool IsTransparent { get; set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color);
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    public Material Clone()
    {
        var copy = new Material(Name, Color, IsTransparent);
        foreach (var (key, value) in _floats) copy._floats[key] = value;
        foreach (var (key, value) in _colors) copy._colors[key] = value;
        return copy;
    }

    public override string ToString() => Name;
}
