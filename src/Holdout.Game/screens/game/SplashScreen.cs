using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>The loading picture: the prototype one or the release one with its image-enhancement effect.</summary>
public sealed class SplashScreen : Component
{
    public SceneObject? PrototypeLoadingScreen;
    public SceneObject? ReleaseLoadingScreen;

    /// <summary>The full-screen effect the release look enables.</summary>
    public Component? postProcessingEffect;

    protected override void OnStart()
    {
        var isPrototype = TovraConfig.Instance?.IsPrototype
            ?? throw new InvalidOperationException("[SplashScreen] the loading picture is chosen by TovraConfig, which the start-up scene must hold.");
        PrototypeLoadingScreen?.SetActive(isPrototype);
        ReleaseLoadingScreen?.SetActive(!isPrototype);
        if (postProcessingEffect is not null) postProcessingEffect.Enabled = !isPrototype;
    }
}
