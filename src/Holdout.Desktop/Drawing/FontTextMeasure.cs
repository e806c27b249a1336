using Holdout.Engine;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>Measures with the font the interface is drawn in, so wrapping and centring match what appears.</summary>
internal sealed class FontTextMeasure(InterfaceFont font) : ITextMeasure
{
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(string text, float fontSize) => MeasureTextEx(font.Font, text, fontSize, 0f).X;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
