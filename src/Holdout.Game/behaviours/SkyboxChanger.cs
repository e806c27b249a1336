using Holdout.Engine;

namespace Holdout.Game.Behaviours;

/// <summary>Gives every scene its sky: the scenes take the sky box materials in turn, by build index.</summary>
public sealed class SkyboxChanger : Component
{
    public Material?[] _skyboxMaterials = new Material?[4];
    public Material? _currentSkybox;

    protected override void OnSceneLoaded(int buildIndex)
    {
        // The cycle is four scenes long whatever the scene fills in; a missing material leaves the sky as it is.
        var index = buildIndex % 4;
        if (index >= _skyboxMaterials.Length || _skyboxMaterials[index] is not { } material) return;
        _currentSkybox = material;
        Engine.Graphics.SkyBox = material;
    }
}
