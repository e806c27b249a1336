using Holdout.Engine;

namespace Holdout.Game.Behaviours;

/// <summary>Gives every scene its sky: the scenes take the sky box materials in turn, by build index.</summary>
public sealed class SkyboxChanger : Component
{
    public Material?[] _skyboxMaterials = new Material?[4];
    public Material? _currentSkybox;

    protected override void OnSceneLoaded(int buildIndex)
    {
        // The cycle is four scenes long whatever the scene fills in; a slot beyond the array leaves the sky as it is,
        // an empty slot gives the scene no sky (the camera's background shows).
        var index = buildIndex % 4;
        if (index >= _skyboxMaterials.Length) return;
        _currentSkybox = _skyboxMaterials[index];
        Engine.Graphics.SkyBox = _currentSkybox;
    }
}
