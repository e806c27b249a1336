using Holdout.Desktop.Drawing.Scene;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>The engine's drawing phase on the desktop: sky, then the 3D scene, then the interface on top.</summary>
internal sealed class DesktopFrameRenderer(SceneDrawer scene, InterfaceDrawer userInterface) : IFrameRenderer
{
    public void Draw(GameEngine engine)
    {
        SkyBackdrop.Draw(engine.Graphics.SkyBox, GetScreenWidth(), GetScreenHeight());
        scene.Draw(engine);
        userInterface.Draw(engine);
    }
}
