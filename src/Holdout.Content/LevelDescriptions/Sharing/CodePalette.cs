namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>
/// The colours the shipped levels paint with, numbered once for all codes of this format so that each takes one byte
/// (any other colour is written out), and the names the furniture colours go by in item ids ("locker-teal"). Like the
/// word list, it is part of the format and only grows with a new format version.
/// </summary>
internal static class CodePalette
{
    public static readonly IReadOnlyList<(string Name, RgbColor Color)> Furniture =
    [
        ("blue", Hex(0x3A86FF)), ("brown", Hex(0x8D5A3B)), ("coral", Hex(0xFF8C69)), ("green", Hex(0x4CB944)),
        ("grey", Hex(0x9AA5B1)), ("lime", Hex(0xA7C957)), ("mint", Hex(0x7AD3B0)), ("navy", Hex(0x264E86)),
        ("orange", Hex(0xF4A261)), ("pink", Hex(0xFF6FAE)), ("plum", Hex(0x6D3B63)), ("purple", Hex(0x8E5CD9)),
        ("red", Hex(0xE63946)), ("sky", Hex(0x8FD3FE)), ("teal", Hex(0x2A9D8F)), ("yellow", Hex(0xF6C945)),
    ];

    public static readonly IReadOnlyList<RgbColor> Colors =
    [
        .. Furniture.Select(entry => entry.Color),
        Hex(0xC98B55), Hex(0xCFE8E0), Hex(0xB07A4A), Hex(0xD9E4F5), Hex(0xF6D6D6), Hex(0xD2A679), Hex(0xC4B49A),
        Hex(0x9FA8A3), Hex(0xF3E3C3), Hex(0xFFF1C9), Hex(0x8C6B4F), Hex(0xDDEFD0), Hex(0xEBD5E8), Hex(0xF5DCC8),
        Hex(0xD0E3EA), Hex(0xE8E0F5),
    ];

    /// <summary>The id an item would be given by its look and colour ("chair-red"), or null for a colour with no name.</summary>
    public static string? ItemIdOf(FurnitureLook look, RgbColor color) =>
        Furniture.FirstOrDefault(entry => entry.Color == color).Name is { } name ? $"{Reading.JsonField.ChoiceName(look)}-{name}" : null;

    private static RgbColor Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
