using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// Fits the tray to the bottom of the placing view. The tray hangs from the placing rig, facing the camera, scaled
/// so that about three single items show across a tall window (a wider one shows more of the row, at the same size
/// against the window's height); its row scrolls between the tray's limits (items at local x 10.5 to 15 can always be
/// brought into view), so the row's parent stands that far to the left of the screen's edge.
/// </summary>
public sealed class TrayLayout
{
    public const float Depth = 6f;
    public const float RowPixelsFromBottom = 150f;
    public const float VisibleRowLength = 10f;
    public const float Gap = 1f;
    public const float FirstItemX = 10.5f;
    private const float EdgeMargin = 0.15f;
    /// <summary>How far the top of a single-height row item's turn icon stands over the row's centre, in the item's own units.</summary>
    private const float RowTopOverCentre = 1.3f;
    private const float TallWindowAspect = ScreenInfo.DefaultWidth / (float)ScreenInfo.DefaultHeight;

    public TrayLayout(RigView view, ScreenInfo screen)
    {
        Scale = view.HeightAt(Depth) * MathF.Min(view.Aspect, TallWindowAspect) / VisibleRowLength;
        var rowCentre = view.LocalPointAt(new Vector2(screen.Width / 2f, RowPixelsFromBottom), Depth);
        var leftEdge = -view.WidthAt(Depth) / 2f;
        // The first item's first cell sits a cell's half-width and a margin inside the left edge.
        var itemHalf = ObjectSelectionManager.TrayScale.X * Scale;
        ParentPosition = rowCentre with { X = leftEdge + Scale * EdgeMargin * VisibleRowLength + itemHalf - Scale * FirstItemX };
        RowTravelPerScreenWidth = view.WidthAt(Depth) / Scale;
        var pixelsPerUnit = screen.Height / view.HeightAt(Depth);
        PutBackHeight = RowPixelsFromBottom + RowTopOverCentre * ObjectSelectionManager.TrayScale.X * Scale * pixelsPerUnit;
    }

    /// <summary>The top of the tray strip in screen pixels: an item in the hand dragged below it goes back into the row.</summary>
    public float PutBackHeight { get; }

    /// <summary>The row's parent in the placing rig's own axes.</summary>
    public Vector3 ParentPosition { get; }

    public float Scale { get; }

    /// <summary>Local row units one screen width of finger travel scrolls: the row follows the finger.</summary>
    public float RowTravelPerScreenWidth { get; }
}
