using System.Collections;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Autoplay;

/// <summary>
/// Plays one stored move through the touch library like a person: scrolls the tray until the item is in view, taps it
/// once per quarter turn, drags it up out of the row, drags it smoothly until its first cell is over the move's cell
/// (the mouse points at the cell, a touch travels as far as the item must), waits for it to settle, and lets go.
/// </summary>
public sealed class MovePlayback(GameEngine engine, Fingertip finger)
{
    private const int StrokeFrames = 12;
    private const float LiftStepPixels = 24f;
    private const float TurnSeconds = 0.35f;
    private const float SettleDistance = 0.03f;
    private const float SettleLimitSeconds = 1.5f;
    private const float DropSeconds = 0.6f;
    /// <summary>The part of the screen's width an item must stand in to be touched.</summary>
    private const float ViewMargin = 0.15f;
    private const float AboveEverything = 100f;
    private const float JustInsideTheTop = 0.1f;

    /// <summary>The smallest window side a person could still aim in; a window shrunk below it (to 1 x 1) is waited out.</summary>
    public const int SmallestUsableSide = 100;

    /// <summary>Where the finger went down on the item being lifted, and where the item stood when it was lifted.</summary>
    private (Vector2 Finger, Vector3 Item) _reference;

    private static ObjectSelectionManager Tray => ObjectSelectionManager.Instance ?? throw new InvalidOperationException("[Autoplayer] the level has no tray");
    private static RelativeTouchControls Controls => RelativeTouchControls.Instance ?? throw new InvalidOperationException("[Autoplayer] the level has no drag controller");

    private Camera Camera => engine.Graphics.MainCamera ?? throw new InvalidOperationException("[Autoplayer] there is no camera to aim with");

    public IEnumerator Play(Move move, LevelGrid grid)
    {
        var item = ItemInTray(move.Item);
        yield return Settled(item);
        yield return UsableScreen();
        yield return ScrollIntoView(item);
        for (var turn = 0; turn < move.Turns; turn++)
        {
            yield return UsableScreen();
            yield return Tap(item);
        }
        yield return UsableScreen();
        yield return Lift(item);
        yield return UsableScreen();
        yield return DragTo(item, grid.FloorCentre(move.Cell));
        finger.Release();
        yield return new WaitForSeconds(DropSeconds);
        if (!item.IsPlaced) throw new InvalidOperationException($"[Autoplayer] '{move.Item}' could not be dropped at {move.Cell}");
    }

    private static BaseItem ItemInTray(string id) =>
        Tray.Object.Children.FirstOrDefault(child => child.Name == id)?.GetComponent<BaseItem>()
        ?? throw new InvalidOperationException($"[Autoplayer] the tray holds no item '{id}'");

    /// <summary>Waits while the window is too small to aim in, as a person would until it is made larger again.</summary>
    private IEnumerator UsableScreen()
    {
        while (!IsUsable(engine.Screen)) yield return null;
    }

    internal static bool IsUsable(ScreenInfo screen) => screen.Width >= SmallestUsableSide && screen.Height >= SmallestUsableSide;

    /// <summary>Waits until the row has stopped making room or closing gaps around the item.</summary>
    private IEnumerator Settled(BaseItem item)
    {
        while (engine.Tweens.IsTweening(item.Object) || engine.Tweens.IsTweening(Tray.Object)) yield return null;
    }

    private IEnumerator ScrollIntoView(BaseItem item)
    {
        var shelf = Tray.shelf;
        var axis = new Vector2(MathF.Abs(shelf.Scroll.X), MathF.Abs(shelf.Scroll.Y));
        var span = shelf.ScrollSpan(engine.Screen.Width, engine.Screen.Height);
        var at = ScreenPointOf(item);
        var along = Vector2.Dot(at, axis);
        if (along >= span * ViewMargin && along <= span * (1f - ViewMargin)) yield break;
        // The row follows the finger one to one, so a drag of the item's distance from the middle brings it there.
        var toMiddle = axis * (span / 2f - along);
        var start = at + toMiddle;
        finger.Press(start);
        yield return Stroke(start, start + toMiddle);
        yield return new WaitForSeconds(0.4f);
        finger.Release();
        yield return null;
        yield return Settled(item);
    }

    private IEnumerator Tap(BaseItem item)
    {
        finger.Press(ScreenPointOf(item));
        yield return null;
        finger.Release();
        yield return new WaitForSeconds(TurnSeconds);
    }

    /// <summary>
    /// A drag from the item out of the shelf, into the room, past the tray's threshold. The drag controller takes the item's position at the
    /// lift as the point the finger's travel is added to; it is read just before the finger crosses the threshold.
    /// </summary>
    private IEnumerator Lift(BaseItem item)
    {
        var down = ScreenPointOf(item);
        finger.Press(down);
        yield return null;
        var lifted = down;
        var step = Tray.shelf.Lift * LiftStepPixels;
        while (Tray.shelf.LiftTravel(down, lifted) + LiftStepPixels <= Tray._dragThreshold)
        {
            lifted += step;
            finger.MoveTo(lifted);
            yield return null;
        }
        var origin = item.Object.Position;
        finger.MoveTo(lifted + step);
        yield return null;
        if (Hand.Current?.Held != item) throw new InvalidOperationException($"[Autoplayer] dragging '{item.Name}' out of the shelf did not lift it");
        _reference = (down, origin);
    }

    /// <summary>Moves the finger to where the drag controller puts the item on <paramref name="target"/>, then waits until the item glides there.</summary>
    private IEnumerator DragTo(BaseItem item, Vector3 target)
    {
        var goal = finger.Index == PointerFeed.MouseFinger ? PointAt(target + GrabOffset(item)) : TravelTo(target);
        if (Tray.shelf.IsOverShelf(goal))
            throw new InvalidOperationException($"[Autoplayer] reaching {target} would take the finger into the tray's put-back strip");
        yield return Stroke(finger.Position, goal);

        var waited = 0f;
        while (!Arrived(item, target) && waited < SettleLimitSeconds)
        {
            waited += engine.Time.DeltaTime;
            yield return null;
        }
        if (!Arrived(item, target)) throw new InvalidOperationException($"[Autoplayer] '{item.Name}' did not arrive over {target}");
    }

    /// <summary>How far the cell the pointer took the item by stands from its first cell: the pointer keeps that cell under it.</summary>
    private static Vector3 GrabOffset(BaseItem item)
    {
        var offset = item.Footprint.WorldOffset(Controls.GrabbedCell, item.RotateCount);
        return new Vector3(offset.X, 0f, offset.Y);
    }

    /// <summary>Where the travel from the lift's reference brings the item's first cell over <paramref name="target"/>.</summary>
    private Vector2 TravelTo(Vector3 target)
    {
        var (down, origin) = _reference;
        return new Vector2(
            down.X + (target.X - origin.X) / Controls.HorizontalSensitivity * engine.Screen.Width,
            down.Y + (target.Z - origin.Z) / Controls.VerticalSensitivity * engine.Screen.Height);
    }

    /// <summary>The screen point over the middle of the top of whatever stands on the cell of <paramref name="target"/>, or of the floor there.</summary>
    private Vector2 PointAt(Vector3 target)
    {
        var fromAbove = new Ray(target with { Y = AboveEverything }, -Vector3.UnitY);
        var top = PointedSurface.FirstPlacedCell(engine.Physics, fromAbove, Hand.Current?.Held?.Object) is { } hit ? hit.Point.Y - JustInsideTheTop : PointedSurface.FloorHeight;
        var screen = Camera.WorldToScreenPoint(target with { Y = top });
        return new Vector2(screen.X, screen.Y);
    }

    private static bool Arrived(BaseItem item, Vector3 target)
    {
        var position = item.Object.Position;
        return MathF.Abs(position.X - target.X) < SettleDistance && MathF.Abs(position.Z - target.Z) < SettleDistance
            && MathF.Abs(Controls.TargetPosition.Y - position.Y) < SettleDistance;
    }

    /// <summary>A smooth finger movement, a few frames long, from one point to another.</summary>
    private IEnumerator Stroke(Vector2 from, Vector2 to)
    {
        for (var frame = 1; frame <= StrokeFrames; frame++)
        {
            var t = frame / (float)StrokeFrames;
            finger.MoveTo(Vector2.Lerp(from, to, t * t * (3f - 2f * t)));
            yield return null;
        }
    }

    /// <summary>Where the player sees the middle of the item's first cell.</summary>
    private Vector2 ScreenPointOf(BaseItem item)
    {
        var cell = item.grids[0];
        var centre = cell.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
        var screen = Camera.WorldToScreenPoint(cell.Object.TransformPoint(centre));
        return new Vector2(screen.X, screen.Y);
    }
}
