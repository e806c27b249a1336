using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing.Pictures;

/// <summary>Paints the game's few pictures by code, so that nothing has to be shipped as an image file.</summary>
internal static class SpritePainter
{
    public const int Size = 128;
    private const int Middle = Size / 2;

    private static readonly Color Transparent = new(255, 255, 255, 0);
    private static readonly Color FaceRim = new(232, 150, 36, 255);
    private static readonly Color Face = new(255, 208, 70, 255);
    private static readonly Color Features = new(96, 56, 28, 255);
    private static readonly Color AlertRed = new(228, 58, 48, 255);

    public static Image HappyFace() => FaceWith(smile: true);

    public static Image SadFace() => FaceWith(smile: false);

    /// <summary>A white-rimmed red disc with an exclamation mark.</summary>
    public static Image Alert()
    {
        var image = GenImageColor(Size, Size, Transparent);
        ImageDrawCircle(ref image, Middle, Middle, Middle - 2, Color.White);
        ImageDrawCircle(ref image, Middle, Middle, Middle - 10, AlertRed);
        ImageDrawRectangle(ref image, Middle - 7, 26, 14, 52, Color.White);
        ImageDrawCircle(ref image, Middle, 94, 8, Color.White);
        return image;
    }

    /// <summary>A soft white dot for particles, tinted by each particle's colour.</summary>
    public static Image SoftDot() => GenImageGradientRadial(32, 32, 0.45f, Color.White, Transparent);

    private static Image FaceWith(bool smile)
    {
        var image = GenImageColor(Size, Size, Transparent);
        ImageDrawCircle(ref image, Middle, Middle, Middle - 2, FaceRim);
        ImageDrawCircle(ref image, Middle, Middle, Middle - 8, Face);
        ImageDrawCircle(ref image, 44, 50, 9, Features);
        ImageDrawCircle(ref image, 84, 50, 9, Features);
        // The mouth is an arc stamped out of small discs: below its centre for a smile, above it for a frown.
        var centre = smile ? new Vector2(Middle, 62) : new Vector2(Middle, 112);
        var bend = smile ? 1f : -1f;
        for (var degrees = -55; degrees <= 55; degrees += 5)
        {
            var angle = degrees * MathF.PI / 180f;
            var point = centre + new Vector2(MathF.Sin(angle), bend * MathF.Cos(angle)) * 28f;
            ImageDrawCircle(ref image, (int)point.X, (int)point.Y, 5, Features);
        }
        return image;
    }
}
