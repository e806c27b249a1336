using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing.Pictures;

/// <summary>
/// The pictures scene sprites and interface images can name, on the graphics card, made once. A name not here draws
/// as a plain tinted shape.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _named = new(StringComparer.OrdinalIgnoreCase);

    public SpriteTextures()
    {
        _named["EmojiHappy"] = Upload(SpritePainter.HappyFace());
        _named["EmojiSad"] = Upload(SpritePainter.SadFace());
        _named["alert"] = Upload(SpritePainter.Alert());
        Particle = Upload(SpritePainter.SoftDot());
    }

    /// <summary>What every particle is drawn with.</summary>
    public Texture2D Particle { get; }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        return name is not null && _named.TryGetValue(name, out texture);
    }

    /// <summary>
    /// The smaller sizes are made here on the processor and sent with the picture: a software renderer takes about a tenth
    /// of a second to make its first ones itself, on the way to the first frame.
    /// </summary>
    private static Texture2D Upload(Image image)
    {
        ImageMipmaps(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _named.Values) UnloadTexture(texture);
        UnloadTexture(Particle);
    }
}
