namespace Holdout.Engine;

/// <summary>A font-free guess close to a bold sans-serif font, for headless runs and tests.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public const float CharacterWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(string text, float fontSize) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
