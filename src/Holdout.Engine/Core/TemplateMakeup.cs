namespace Holdout.Engine;

/// <summary>The kinds of component a template's copies carry: on their root, and anywhere in their tree.</summary>
public sealed class TemplateMakeup
{
    private readonly Type[] _onRoot;
    private readonly Type[] _inTree;

    private TemplateMakeup(Type[] onRoot, Type[] inTree)
    {
        _onRoot = onRoot;
        _inTree = inTree;
    }

    /// <summary>Whether a copy carries a <typeparamref name="T"/> on its root, or with <paramref name="includeChildren"/> on its root or below.</summary>
    public bool Has<T>(bool includeChildren = false) where T : class =>
        Array.Exists(includeChildren ? _inTree : _onRoot, static type => typeof(T).IsAssignableFrom(type));

    internal static TemplateMakeup Of(SceneObject root) => new(
        root.Components.Select(c => c.GetType()).Distinct().ToArray(),
        root.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.GetType()).Distinct().ToArray());
}
