namespace Holdout.Desktop.Drawing;

/// <summary>The engine's 0-1 colours as the window library's bytes, rounded and clamped.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color Of(Holdout.Engine.Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
