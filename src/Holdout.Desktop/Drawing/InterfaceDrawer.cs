using Holdout.Desktop.Drawing.Pictures;
using Holdout.Desktop.Window;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// Draws the interface's draw list over the scene, bottom first: rounded shapes (a named picture fills its box instead)
/// and lines of text, placed from engine pixels into the window through its screen mapping.
/// </summary>
internal sealed class InterfaceDrawer(InterfaceFont font, SpriteTextures pictures, GameWindow window)
{
    public void Draw(GameEngine engine)
    {
        var mapping = window.Mapping;
        var items = engine.Interface.BuildDrawList();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var box = mapping.ToWindow(item.Bounds);
            var color = ColorBytes.Of(item.Color);
            if (item.Kind == InterfaceDrawKind.TextLine) DrawLine(item, box, mapping.Scale.Y, color);
            else DrawShape(item, box, mapping.Scale.Y, color);
        }
    }

    private void DrawShape(in InterfaceDrawItem item, Rectangle box, float pixelsPerUnit, Color color)
    {
        if (pictures.TryGet(item.Sprite, out var picture))
        {
            DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), box, Vector2.Zero, 0f, color);
            return;
        }
        var roundness = InterfaceShape.Roundness(item.CornerRadius / pixelsPerUnit, box.Width, box.Height);
        if (roundness > 0f) DrawRectangleRounded(box, roundness, 0, color);
        else DrawRectangleRec(box, color);
    }

    /// <summary>The glyphs are as tall as the font size; the line box leaves the spacing above and below them evenly.</summary>
    private void DrawLine(in InterfaceDrawItem item, Rectangle box, float pixelsPerUnit, Color color)
    {
        var size = item.FontSize / pixelsPerUnit;
        var top = box.Y + (box.Height - size) / 2f;
        DrawTextEx(font.Font, item.Text!, new Vector2(box.X, top), size, 0f, color);
    }
}
