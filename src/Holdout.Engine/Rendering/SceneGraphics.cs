namespace Holdout.Engine;

/// <summary>
/// What the desktop program draws, owned by the engine: cameras, renderers, particle systems, outlines, lights,
/// the sky box and the ambient light. Lists hold every live component of their kind in creation order, registered by
/// the components themselves; the drawing takes those that are enabled on active objects.
/// </summary>
public sealed class SceneGraphics
{
    private int _rigActivations;

    internal SceneGraphics() { }

    public GraphicsList<Camera> Cameras { get; } = new();
    public GraphicsList<CameraRig> Rigs { get; } = new();
    public GraphicsList<Renderer> Renderers { get; } = new();
    public GraphicsList<ParticleSystem> ParticleSystems { get; } = new();
    public GraphicsList<Outline> Outlines { get; } = new();
    public GraphicsList<DirectionalLight> Lights { get; } = new();

    /// <summary>The scene's sky; none clears to the main camera's background colour.</summary>
    public Material? SkyBox { get; set; }

    /// <summary>The fill light every face receives, so that faces turned away from the sun still read.</summary>
    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The active camera marked as main, else the first active camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
            {
                if (!camera.IsActiveAndEnabled) continue;
                if (camera.IsMarkedMain) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>The first active light; the desktop draws with one sun.</summary>
    public DirectionalLight? Sun
    {
        get
        {
            foreach (var light in Lights)
            {
                if (light.IsActiveAndEnabled) return light;
            }
            return null;
        }
    }

    /// <summary>The rig the cameras follow: the highest priority among the active rigs, the last activated among equals.</summary>
    public CameraRig? ActiveRig
    {
        get
        {
            CameraRig? best = null;
            foreach (var rig in Rigs)
            {
                if (!rig.IsActiveAndEnabled) continue;
                if (best is null || rig.Priority > best.Priority || (rig.Priority == best.Priority && rig.ActivationOrder > best.ActivationOrder)) best = rig;
            }
            return best;
        }
    }

    internal int NextRigActivation() => ++_rigActivations;

    internal bool IsSeenByAnyCamera(Renderer renderer)
    {
        foreach (var camera in Cameras)
        {
            if (camera.IsActiveAndEnabled && camera.CanSee(renderer)) return true;
        }
        return false;
    }
}
