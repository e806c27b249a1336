using System.Numerics;
using Holdout.Content.Editor;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// Random pointer input from a seeded source: the mouse and three touch fingers going down anywhere in and around
/// the window, each in a gesture of its own (a tap, a drag, a press and hold, a swipe that leaves the window, a tap
/// on one of the interface's buttons or switches, a drag from an item in the tray into the room), and often several at once.
/// </summary>
public sealed class FuzzInput(GameEngine engine, int seed)
{
    private const float Margin = 120f;
    private static readonly int[] Fingers = [PointerFeed.MouseFinger, 0, 1, 2];

    private readonly Random _random = new(seed);
    private readonly Dictionary<int, Gesture> _down = new();

    /// <summary>A finger's gesture; for its last <paramref name="StillFor"/> frames before it lifts, the finger holds still.</summary>
    private sealed record Gesture(Vector2 At, Vector2 Velocity, int FramesLeft, int StillFor = 0);

    /// <summary>A drag that moves furniture rests this long where it ends, so that the item has caught up with the finger when it lifts.</summary>
    private const int FurnitureRestFrames = 30;

    /// <summary>Feeds this frame's pointer events; call before each step.</summary>
    public void Feed()
    {
        foreach (var finger in Fingers)
        {
            if (_down.TryGetValue(finger, out var gesture))
            {
                if (gesture.FramesLeft == 0) Release(finger, gesture.At);
                else Continue(finger, gesture);
            }
            // The mouse is busiest; touches join now and then, so that several fingers overlap.
            else if (_random.NextDouble() < (finger == PointerFeed.MouseFinger ? 0.15 : 0.02))
            {
                Begin(finger);
            }
        }
    }

    /// <summary>Lifts every finger still down, so that the next phase starts with none.</summary>
    public void LiftAll()
    {
        foreach (var (finger, gesture) in _down.ToArray()) Release(finger, gesture.At);
    }

    private void Begin(int finger)
    {
        var at = new Vector2(Range(-Margin, engine.Screen.Width + Margin), Range(-Margin, engine.Screen.Height + Margin));
        var gesture = _random.Next(7) switch
        {
            4 when ControlCentres() is { Count: > 0 } controls => new Gesture(controls[_random.Next(controls.Count)], Vector2.Zero, _random.Next(1, 6)),
            // Out of the tray from one of its items, into the room, then wandering over the grid: the drags that move
            // furniture. They go past the shelf's edge into the middle of the room's part of the window and rest there
            // before they lift, so that most of them end in a drop.
            5 or 6 when TrayItemPoints() is { Count: > 0 } items => FurnitureDrag(items[_random.Next(items.Count)]),
            0 => new Gesture(at, Vector2.Zero, _random.Next(1, 10)),                // tap
            1 => new Gesture(at, Velocity(40f), _random.Next(10, 90)),              // drag
            2 => new Gesture(at, Vector2.Zero, _random.Next(20, 120)),              // press and hold
            _ => new Gesture(at, Velocity(250f), _random.Next(3, 12)),              // swipe, often out of the window
        };
        _down[finger] = gesture;
        engine.Pointers.Press(finger, gesture.At);
    }

    private void Continue(int finger, Gesture gesture)
    {
        // A drag wanders: its direction changes a little every frame.
        var resting = gesture.FramesLeft <= gesture.StillFor;
        var velocity = gesture.Velocity == Vector2.Zero || resting ? Vector2.Zero : gesture.Velocity + Velocity(6f);
        var at = gesture.At + velocity;
        _down[finger] = gesture with { At = at, Velocity = resting ? gesture.Velocity : velocity, FramesLeft = gesture.FramesLeft - 1 };
        if (velocity != Vector2.Zero) engine.Pointers.Move(finger, at);
    }

    private void Release(int finger, Vector2 at)
    {
        _down.Remove(finger);
        engine.Pointers.Release(finger, at);
    }

    /// <summary>
    /// The centres of the buttons and switches a tap could reach and press: those a menu over them covers are left out,
    /// and so are buttons that take no press (a locked level's tile), which would only keep the input on one menu, and
    /// "Make a level", whose editor's many tools would keep the input away from the level's items for most of a run.
    /// </summary>
    private List<Vector2> ControlCentres() =>
        engine.FindComponents<Button>().Where(b => b.Interactable && b.GetComponent<MakeLevelButton>() is null).Select(b => b.Object).Concat(engine.FindComponents<Slider>().Select(s => s.Object))
            .Select(control => (control, Centre: control.Rect().ScreenBounds.Center))
            .Where(c => engine.Interface.HitTest(c.Centre)?.Object is { } hit && (hit == c.control || hit.IsChildOf(c.control)))
            .Select(c => c.Centre)
            .ToList();

    private List<Vector2> TrayItemPoints()
    {
        if (ObjectSelectionManager.Instance is not { } tray || engine.Graphics.MainCamera is not { } camera) return [];
        return tray.Object.Children
            .Select(item => camera.WorldToScreenPoint(item.Position))
            .Select(screen => new Vector2(screen.X, screen.Y))
            .Where(at => at.X >= 0f && at.X <= engine.Screen.Width && at.Y >= 0f && at.Y <= engine.Screen.Height)
            .ToList();
    }

    /// <summary>
    /// A drag from a tray item away from the shelf, wandering a little along it, that ends between two fifths and
    /// three quarters of the window's extent into the room, where the grid lies, and rests there.
    /// </summary>
    private Gesture FurnitureDrag(Vector2 from)
    {
        var lift = ObjectSelectionManager.Instance!.shelf.Lift;
        var (along, away) = (Range(-8f, 8f), Range(8f, 14f));
        var velocity = new Vector2(lift.Y, -lift.X) * along + lift * away;
        var extent = MathF.Abs(lift.X) * engine.Screen.Width + MathF.Abs(lift.Y) * engine.Screen.Height;
        var frames = (int)Math.Clamp((Range(0.4f, 0.75f) * extent - Vector2.Dot(from, lift)) / away, 10f, 200f);
        return new Gesture(from, velocity, frames + FurnitureRestFrames, FurnitureRestFrames);
    }

    private Vector2 Velocity(float reach) => new(Range(-reach, reach), Range(-reach, reach));

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
