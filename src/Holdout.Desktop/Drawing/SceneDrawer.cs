using Holdout.Engine;

namespace Holdout.Desktop.Drawing;

/// <summary>Draws the 3D scene as the main camera sees it.</summary>
internal sealed class SceneDrawer
{
    /// <summary>
    /// Empty until the engine has renderers, materials and cameras: then it opens a 3D mode with the main camera and
    /// draws each renderer visible to it with its material, with the lit mesh shader and the outline.
    /// </summary>
    public void Draw(GameEngine engine)
    {
    }
}
