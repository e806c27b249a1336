using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>A button's face, the darker edge drawn under it that makes it look pressable, and its label colour.</summary>
public sealed record ButtonStyle(Color Face, Color Shade, Color Label);
