using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The root of every screen template: a canvas over the whole window carrying the screen's component.</summary>
public static class ScreenRoot
{
    public static T Create<T>(SceneObject root) where T : UIScreen, new()
    {
        root.Rect().Stretch();
        root.AddComponent<Canvas>();
        return root.AddComponent<T>();
    }
}
