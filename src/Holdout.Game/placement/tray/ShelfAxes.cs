namespace Holdout.Game.Placement;

/// <summary>
/// Which way the tray's shelf runs on the screen: a strip along the bottom of a tall window, whose row runs to the
/// right and whose items are lifted by dragging up, or a shelf down the left side of a wide one, whose row runs up from
/// its foot (each item stands on the one before, as furniture stands on a floor) and whose items are lifted by
/// dragging to the right, into the room. A finger that travels along the row scrolls
/// it; one that travels across it, away from the shelf, lifts the touched item; an item in the hand brought back
/// over the shelf goes back into the row.
/// </summary>
/// <param name="Row">The direction in the tray's own axes in which the row's places grow.</param>
/// <param name="Scroll">The screen direction (pixels, y up) in which the row's places grow.</param>
/// <param name="Lift">The screen direction from the shelf into the room.</param>
/// <param name="InnerEdge">How far along <paramref name="Lift"/> the shelf reaches, in screen pixels.</param>
public readonly record struct ShelfAxes(Vector3 Row, Vector2 Scroll, Vector2 Lift, float InnerEdge)
{
    /// <summary>The strip along the bottom of the window, reaching <paramref name="top"/> pixels up.</summary>
    public static ShelfAxes Bottom(float top) => new(Vector3.UnitX, Vector2.UnitX, Vector2.UnitY, top);

    /// <summary>The shelf down the left side of the window, reaching <paramref name="right"/> pixels in.</summary>
    public static ShelfAxes LeftSide(float right) => new(Vector3.UnitY, Vector2.UnitY, Vector2.UnitX, right);

    /// <summary>A place along the row of a point in the tray's own axes.</summary>
    public float PlaceOf(Vector3 local) => Vector3.Dot(local, Row);

    /// <summary><paramref name="local"/> moved along the row to <paramref name="place"/>, the rest kept.</summary>
    public Vector3 AtPlace(Vector3 local, float place) => local + Row * (place - PlaceOf(local));

    /// <summary>The finger's travel from <paramref name="from"/> to <paramref name="to"/> out of the shelf, into the room.</summary>
    public float LiftTravel(Vector2 from, Vector2 to) => Vector2.Dot(to - from, Lift);

    /// <summary>The finger's travel along the row.</summary>
    public float ScrollTravel(Vector2 from, Vector2 to) => Vector2.Dot(to - from, Scroll);

    /// <summary>The window's extent along the row, in pixels: the travel that scrolls the row by its sensitivity.</summary>
    public float ScrollSpan(float width, float height) => MathF.Abs(Scroll.X) * width + MathF.Abs(Scroll.Y) * height;

    /// <summary>Whether a screen point lies over the shelf, where an item in the hand goes back into the row.</summary>
    public bool IsOverShelf(Vector2 screen) => Vector2.Dot(screen, Lift) < InnerEdge;
}
