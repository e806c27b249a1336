namespace Holdout.Engine;

/// <summary>The game's resources: object templates registered by path ("Screens/Screen_MainMenu").</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _byPath = new(StringComparer.Ordinal);

    internal TemplateRegistry() { }

    public void Register(string path, ObjectTemplate template) => _byPath[Normalise(path)] = template;

    /// <summary>The template stored at <paramref name="path"/>, or null when there is none.</summary>
    public ObjectTemplate? Load(string path) => _byPath.GetValueOrDefault(Normalise(path));

    public IEnumerable<string> Paths => _byPath.Keys;

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
