using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>The interface's font, built into the program so that text looks the same whatever fonts a computer has.</summary>
internal sealed class InterfaceFont : IDisposable
{
    private const string ResourceName = "Holdout.Desktop.Drawing.Fonts.DejaVuSans-Bold.ttf";

    /// <summary>
    /// Glyphs are rasterised once at this size and filtered bilinearly: sharp from the smallest labels up to the title at the
    /// default window size, with no mipmaps to build at start-up.
    /// </summary>
    private const int LoadSize = 64;

    // Printable ASCII and Latin-1, with the dashes, quotes and ellipsis that typeset text uses; the library would draw '?' for anything it was not given.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026,
    ];

    private InterfaceFont(Font font) => Font = font;

    public Font Font { get; }

    // The spacing the window library puts round each glyph in the atlas, so that filtering never bleeds between glyphs.
    private const int GlyphPadding = 4;

    /// <summary>Rasterises the glyphs on a worker; it needs no window, so it runs while the window opens.</summary>
    public static Task<FontAtlas> Rasterise() => Task.Run(() => FontAtlas.Rasterise(ReadResource(), LoadSize, GlyphPadding, Codepoints));

    /// <summary>The font from the glyphs <paramref name="rasterising"/> makes, uploaded into the open window.</summary>
    public static InterfaceFont Load(Log log, Task<FontAtlas> rasterising)
    {
        using var atlas = rasterising.GetAwaiter().GetResult();
        var font = atlas.Upload();
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        log.Info($"[Interface] built-in font, {font.GlyphCount} glyphs at {LoadSize} px");
        return new InterfaceFont(font);
    }

    /// <summary>The TrueType file built into the program.</summary>
    internal static byte[] ReadResource()
    {
        using var stream = typeof(InterfaceFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the program was built without its font ({ResourceName})");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Dispose() => UnloadFont(Font);
}
