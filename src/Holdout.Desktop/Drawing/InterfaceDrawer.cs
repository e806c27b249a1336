using Holdout.Desktop.Window;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Holdout.Desktop.Drawing;

/// <summary>Draws the interface canvases over the scene, with the interface font.</summary>
internal sealed class InterfaceDrawer(InterfaceFont font)
{
    private const float TitleSize = 56f;
    private static readonly Color TitleInk = new(52, 74, 112, 255);
    private static readonly Color TitleShadow = new(255, 255, 255, 200);

    /// <summary>
    /// Until the canvas has a draw list, a title in the middle of the window shows that text drawing works. Then this
    /// draws the list's images and texts in order, placing engine pixels through the window's screen mapping.
    /// </summary>
    public void Draw(GameEngine engine)
    {
        var size = MeasureTextEx(font.Font, GameWindow.Title, TitleSize, 0f);
        var position = new Vector2((GetScreenWidth() - size.X) / 2f, GetScreenHeight() * 0.4f - size.Y / 2f);
        DrawTextEx(font.Font, GameWindow.Title, position + new Vector2(0f, 3f), TitleSize, 0f, TitleShadow);
        DrawTextEx(font.Font, GameWindow.Title, position, TitleSize, 0f, TitleInk);
    }
}
