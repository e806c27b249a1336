namespace Holdout.Engine;

/// <summary>One line of wrapped text and its measured width in pixels.</summary>
internal readonly record struct TextLine(string Text, float Width);
