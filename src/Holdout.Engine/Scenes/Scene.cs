namespace Holdout.Engine;

/// <summary>A loaded scene: its build index and the root objects that belong to it.</summary>
public sealed class Scene
{
    /// <summary>The build index of the run's own scene, which holds objects marked to survive scene loads.</summary>
    public const int PersistentIndex = -1;

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    internal List<SceneObject> Roots { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.MoveToScene(this);
        Roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => Roots.Remove(obj);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
