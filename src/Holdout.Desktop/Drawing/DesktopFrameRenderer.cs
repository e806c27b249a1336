using Holdout.Desktop.Drawing.Scene;
using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// The engine's drawing phase on the desktop: sky, then the 3D scene, then the interface on top; then
/// <paramref name="drawn"/>, which shows the frame at once, so that a scene the frame loads at its end is built after the
/// player already sees the frame rather than before.
/// </summary>
internal sealed class DesktopFrameRenderer(SceneDrawer scene, InterfaceDrawer userInterface, Action? drawn = null) : IFrameRenderer
{
    public void Draw(GameEngine engine)
    {
        SkyBackdrop.Draw(engine.Graphics.SkyBox, GetScreenWidth(), GetScreenHeight());
        scene.Draw(engine);
        userInterface.Draw(engine);
        drawn?.Invoke();
    }
}
