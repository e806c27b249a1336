namespace Holdout.Engine;

/// <summary>Text drawn inside the object's rectangle, wrapped to its width and aligned on both axes.</summary>
public sealed class TextLabel : Graphic
{
    // Room for a few lines from the start, so that a label's first text shown in play (the clock's) grows nothing.
    private readonly List<TextLine> _lines = new(4);
    private (string Text, float FontSize, float Width, bool Wrap, ITextMeasure? Measure) _wrappedFor;

    /// <summary>Labels let the pointer through unless told otherwise, so a caption never swallows a touch on the play area.</summary>
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;
    public bool Wrap { get; set; } = true;

    internal override void AppendDrawItems(List<InterfaceDrawItem> into, ScreenRect bounds, Vector2 pixelsPerUnit, float opacity, ITextMeasure measure)
    {
        var color = Color.WithAlpha(Color.A * opacity);
        var fontSize = FontSize * MathF.Abs(pixelsPerUnit.Y);
        if (color.A <= 0f || fontSize <= 0f || Text.Length == 0) return;

        WrapFor(fontSize, bounds.Width, measure);
        var lineHeight = measure.LineHeight(fontSize);
        var blockHeight = lineHeight * _lines.Count;
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => bounds.Y + bounds.Height,
            VerticalAlignment.Bottom => bounds.Y + blockHeight,
            _ => bounds.Y + (bounds.Height + blockHeight) / 2f,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => bounds.X,
                HorizontalAlignment.Right => bounds.X + bounds.Width - line.Width,
                _ => bounds.X + (bounds.Width - line.Width) / 2f,
            };
            var lineBox = new ScreenRect(x, top - lineHeight * (i + 1), line.Width, lineHeight);
            into.Add(InterfaceDrawItem.TextLine(lineBox, color, line.Text, fontSize));
        }
    }

    /// <summary>Wraps again only when something that changes the lines has changed, so a still label costs nothing per frame.</summary>
    private void WrapFor(float fontSize, float width, ITextMeasure measure)
    {
        var key = (Text, fontSize, width, Wrap, (ITextMeasure?)measure);
        if (_wrappedFor == key) return;
        _wrappedFor = key;
        TextWrapping.Wrap(Text, fontSize, width, Wrap, measure, _lines);
    }
}
