namespace Holdout.Engine;

/// <summary>
/// Breaks text into lines: at every line break, and with wrapping on, between words that would pass the width. A text
/// that stays one line is that line as it is, so a label whose text changes often (a clock) makes no new strings.
/// </summary>
internal static class TextWrapping
{
    public static void Wrap(string text, float fontSize, float maxWidth, bool wrap, ITextMeasure measure, List<TextLine> into)
    {
        into.Clear();
        if (text.IndexOf('\n') < 0 && (!wrap || IsOneWrappedLine(text, fontSize, maxWidth, measure)))
        {
            into.Add(Measured(text, fontSize, measure));
            return;
        }
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap)
            {
                into.Add(Measured(paragraph, fontSize, measure));
                continue;
            }
            WrapParagraph(paragraph, fontSize, maxWidth, measure, into);
        }
    }

    /// <summary>
    /// Whether wrapping would give back the text itself: words apart by single spaces with none at either end (wrapping
    /// keeps only the words), and all of it within the width.
    /// </summary>
    private static bool IsOneWrappedLine(string text, float fontSize, float maxWidth, ITextMeasure measure) =>
        text.Length > 0 && text[0] != ' ' && text[^1] != ' ' && !text.Contains("  ", StringComparison.Ordinal)
        && measure.MeasureWidth(text, fontSize) <= maxWidth;

    /// <summary>A word longer than the width keeps a line of its own rather than being cut.</summary>
    private static void WrapParagraph(string paragraph, float fontSize, float maxWidth, ITextMeasure measure, List<TextLine> into)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            into.Add(new TextLine("", 0f));
            return;
        }
        var line = words[0];
        for (var i = 1; i < words.Length; i++)
        {
            var longer = line + " " + words[i];
            if (measure.MeasureWidth(longer, fontSize) <= maxWidth) line = longer;
            else
            {
                into.Add(Measured(line, fontSize, measure));
                line = words[i];
            }
        }
        into.Add(Measured(line, fontSize, measure));
    }

    private static TextLine Measured(string text, float fontSize, ITextMeasure measure) => new(text, measure.MeasureWidth(text, fontSize));
}
