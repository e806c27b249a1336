namespace Holdout.Engine;

/// <summary>How wide a line of text is drawn; the engine has no font, so the desktop program gives the real one.</summary>
public interface ITextMeasure
{
    float MeasureWidth(string text, float fontSize);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
