namespace Holdout.Engine;

/// <summary>
/// The physics layers by name, shared by every run of the program as the project's layer list is. "Default"
/// is layer 0; other names get the next index the first time they are used.
/// </summary>
public static class PhysicsLayers
{
    public const int Capacity = 32;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int> Indices = new() { [SceneObject.DefaultLayer] = 0 };

    public static int IndexOf(string layer)
    {
        lock (Gate)
        {
            if (Indices.TryGetValue(layer, out var index)) return index;
            if (Indices.Count == Capacity) throw new InvalidOperationException($"no room for the physics layer '{layer}': all {Capacity} layers are named");
            index = Indices.Count;
            Indices.Add(layer, index);
            return index;
        }
    }
}
