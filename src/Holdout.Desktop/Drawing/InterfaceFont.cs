using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing;

/// <summary>The interface's font: a system TrueType font when one is found, else the window library's small built-in one.</summary>
internal sealed class InterfaceFont : IDisposable
{
    /// <summary>Glyphs are rasterised as big as the largest titles are drawn and scaled down with mipmaps, which keeps text from 18 px up smooth.</summary>
    public const int LoadSize = 128;

    // Printable ASCII and Latin-1, with the dashes, quotes and ellipsis that typeset text uses; the library would draw '?' for anything it was not given.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026,
    ];

    private readonly bool _loadedFromFile;

    private InterfaceFont(Font font, bool loadedFromFile)
    {
        Font = font;
        _loadedFromFile = loadedFromFile;
    }

    public Font Font { get; }

    public static InterfaceFont Load(Log log)
    {
        var path = FontLocator.Find(FontLocator.SystemFolders(), FontLocator.PreferredFiles);
        if (path is null)
        {
            log.Warning("[Interface] no TrueType font found (on Debian: apt-get install fonts-dejavu-core); the interface uses the built-in font");
            return new InterfaceFont(GetFontDefault(), loadedFromFile: false);
        }

        var font = LoadFontEx(path, LoadSize, Codepoints, Codepoints.Length);
        // A file that fails to load comes back as the built-in font, and the library has logged why.
        if (font.Texture.Id == GetFontDefault().Texture.Id) return new InterfaceFont(font, loadedFromFile: false);

        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        log.Info($"[Interface] font {path}");
        return new InterfaceFont(font, loadedFromFile: true);
    }

    public void Dispose()
    {
        if (_loadedFromFile) UnloadFont(Font);
    }
}
