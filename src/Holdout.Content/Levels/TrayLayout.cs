using Holdout.Content.Layout;
using Holdout.Content.Templates.Furniture;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// Fits the tray to its part of the placing view. The tray hangs from the placing rig, facing the camera. In a tall
/// window its row runs along the bottom, scaled so that about three single items show across the window (a wider one
/// shows more of the row, at the same size against the window's height). In a wide one it runs down the shelf on the
/// left side from its foot up, scaled so that a two-cell item fits the shelf's width with room to spare. Either way the row scrolls
/// between the tray's limits (its first item's place, 10.5, at the shelf's near end), and a row that fits stands
/// centred on the shelf.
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
    /// <summary>How far an item's foot stands under its place in the row, in row units: a level of it at the tray's scale.</summary>
    private static float RowFootUnderOrigin => FurnitureFrame.Cell * ObjectSelectionManager.TrayScale.Y;
    /// <summary>Row units across the side shelf: a two-cell item (2.8) and its turn icon with a margin each side.</summary>
    private const float ShelfAcross = 4.6f;
    private const float TallWindowAspect = ScreenInfo.DefaultWidth / (float)ScreenInfo.DefaultHeight;

    public TrayLayout(RigView view, ScreenInfo screen)
    {
        var itemHalf = ObjectSelectionManager.TrayScale.X;
        var pixelsPerUnit = screen.Height / view.HeightAt(Depth);
        if (WindowShapes.Of(screen) == WindowShape.Landscape)
        {
            var shelf = ScreenPlaces.Tray(screen);
            Scale = shelf.Width / pixelsPerUnit / ShelfAcross;
            var unitPixels = Scale * pixelsPerUnit;
            var top = screen.Height - ScreenPlaces.ShelfTop * InterfaceScale.Of(screen);
            // Items stand half a cell left of the shelf's middle, so that singles and two-cell items both keep well
            // inside it; the first one's foot a margin over the window's bottom edge.
            var foot = view.LocalPointAt(new Vector2(shelf.Width / 2f - itemHalf / 2f * unitPixels, 0f), Depth);
            ParentPosition = foot with { Y = foot.Y + Scale * (EdgeMargin + RowFootUnderOrigin) - Scale * FirstItemX };
            // From the first item's foot to under the timer, less the last item's turn icon.
            ShownRowLength = top / unitPixels - EdgeMargin - RowTopOverCentre * itemHalf;
            RowTravel = view.HeightAt(Depth) / Scale;
            Shelf = ShelfAxes.LeftSide(shelf.Width);
            return;
        }
        Scale = view.HeightAt(Depth) * MathF.Min(view.Aspect, TallWindowAspect) / VisibleRowLength;
        var rowCentre = view.LocalPointAt(new Vector2(screen.Width / 2f, RowPixelsFromBottom), Depth);
        var leftEdge = -view.WidthAt(Depth) / 2f;
        // The first item's first cell sits a cell's half-width and a margin inside the left edge.
        ParentPosition = rowCentre with { X = leftEdge + Scale * EdgeMargin * VisibleRowLength + itemHalf * Scale - Scale * FirstItemX };
        ShownRowLength = (view.WidthAt(Depth) - 2f * Scale * EdgeMargin * VisibleRowLength) / Scale;
        RowTravel = view.WidthAt(Depth) / Scale;
        Shelf = ShelfAxes.Bottom(RowPixelsFromBottom + RowTopOverCentre * itemHalf * Scale * pixelsPerUnit);
    }

    /// <summary>Which way the row runs on the screen, and the shelf's inner edge: an item in the hand dragged over it goes back into the row.</summary>
    public ShelfAxes Shelf { get; }

    /// <summary>The row's parent in the placing rig's own axes.</summary>
    public Vector3 ParentPosition { get; }

    public float Scale { get; }

    /// <summary>How much of the row the shelf shows, in row units.</summary>
    public float ShownRowLength { get; }

    /// <summary>Local row units one window's extent along the row of finger travel scrolls: the row follows the finger.</summary>
    public float RowTravel { get; }

    /// <summary>Sets the tray's row to this layout: its parent's place and size, its scroll and its shelf.</summary>
    public void Apply(SceneObject parent, ObjectSelectionManager tray)
    {
        parent.LocalPosition = ParentPosition;
        parent.LocalScale = new Vector3(Scale);
        // A row turned from one shelf to the other keeps its places along the row.
        var old = tray.shelf;
        tray.shelf = Shelf;
        tray.Object.LocalPosition = Shelf.AtPlace(Vector3.Zero, old.PlaceOf(tray.Object.LocalPosition));
        foreach (var item in tray.Object.Children) item.LocalPosition = Shelf.AtPlace(Vector3.Zero, old.PlaceOf(item.LocalPosition));
        tray._horizontalSensitivity = RowTravel;
        tray.shownRowLength = ShownRowLength;
        if (tray.availableForInteracting) tray.ReAdjustItemsAfterPlacement();
    }
}
