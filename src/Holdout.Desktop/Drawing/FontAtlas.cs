using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// The interface font's glyphs rasterised and packed into one picture: work for the processor alone, which a worker
/// does while the window opens; only the upload into a texture needs the window.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _picture;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image picture, int size, int padding, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _picture = picture;
        Size = size;
        Padding = padding;
        Count = count;
    }

    public int Size { get; }
    public int Padding { get; }
    public int Count { get; }

    public static FontAtlas Rasterise(byte[] file, int size, int padding, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            // The file is part of the program: one that does not load is a fault of the build, not of the computer.
            if (glyphs == null) throw new InvalidOperationException("the built-in interface font did not load");
            Rectangle* recs = null;
            var picture = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
            return new FontAtlas(glyphs, recs, picture, size, padding, codepoints.Length);
        }
    }

    /// <summary>The font, with the picture uploaded as its texture; the font owns the glyphs from then on. Needs the window.</summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("the font atlas was already uploaded");
        var texture = LoadTextureFromImage(_picture);
        if (texture.Id == 0) throw new InvalidOperationException("the built-in interface font's texture did not load");
        UnloadImage(_picture);
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        Forget();
        return font;
    }

    /// <summary>Frees what was never uploaded, as when the window could not open.</summary>
    public void Dispose()
    {
        if (_glyphs == null) return;
        UnloadImage(_picture);
        UnloadFontData(_glyphs, Count);
        MemFree(_recs);
        Forget();
    }

    private void Forget()
    {
        _glyphs = null;
        _recs = null;
        _picture = default;
    }
}
