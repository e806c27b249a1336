using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>The editor's furniture and a colour, by name, for the editing tests' tables.</summary>
internal static class Furniture
{
    public static readonly FurnitureShape Chair = EditorPalette.Shapes[0];
    public static readonly FurnitureShape Locker = EditorPalette.Shapes[2];
    public static readonly FurnitureShape Table = EditorPalette.Shapes[3];
    public static readonly RgbColor Blue = EditorPalette.Colors[0];
}
