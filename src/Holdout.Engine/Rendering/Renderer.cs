namespace Holdout.Engine;

/// <summary>Something drawn at its object's pose with a list of materials; the desktop program draws the enabled ones on active objects.</summary>
public abstract class Renderer : Component
{
    public List<Material> Materials { get; } = new();

    /// <summary>The first material; setting it replaces the first (or only) slot.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Materials.Count > 0) Materials[0] = value;
            else Materials.Add(value);
        }
    }

    /// <summary>The drawn shape's box in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    public Bounds WorldBounds => LocalBounds.Transformed(Object.LocalToWorld);

    /// <summary>Whether an active camera has some of the renderer's bounds in view.</summary>
    public bool IsVisible => IsActiveAndEnabled && Engine.Graphics.IsSeenByAnyCamera(this);

    protected override void OnCreate() => Engine.Graphics.Renderers.Add(this);
    protected override void OnDestroy() => Engine.Graphics.Renderers.Remove(this);
}
