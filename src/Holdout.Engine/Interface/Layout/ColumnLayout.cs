namespace Holdout.Engine;

/// <summary>
/// Stacks its items from the top of its rectangle down, skipping those that are hidden, and fits its own height
/// to them, so a panel whose parts are switched off by the configuration closes up instead of showing gaps.
/// Items are pinned by their tops; their widths and horizontal places are left as they are.
/// </summary>
public sealed class ColumnLayout : Component
{
    public List<InterfaceRect> Items { get; } = new();
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }

    // After every update, so parts shown or hidden during the frame are in place before it is drawn.
    protected override void OnLateUpdate() => Arrange();

    protected override void OnStart() => Arrange();

    public void Arrange()
    {
        var y = PaddingTop;
        var first = true;
        foreach (var item in Items)
        {
            if (!item.Object.ActiveSelf) continue;
            if (!first) y += Spacing;
            first = false;
            item.AnchorMin = item.AnchorMin with { Y = 1f };
            item.AnchorMax = item.AnchorMax with { Y = 1f };
            item.Pivot = item.Pivot with { Y = 1f };
            item.AnchoredPosition = item.AnchoredPosition with { Y = -y };
            y += item.SizeDelta.Y;
        }
        var rect = Object.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = y + PaddingBottom };
    }
}
