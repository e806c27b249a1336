namespace Holdout.Engine;

/// <summary>
/// A stored object from which copies are made: <see cref="Build"/> fills a fresh root object
/// (named like the template) with its components and children each time a copy is made.
/// </summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<SceneObject> Build { get; }

    public override string ToString() => Name;
}
