using System.Numerics;
using Holdout.Content.Autoplay;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Placement;
using Holdout.Playthrough.Tests.Levels;

namespace Holdout.Playthrough.Tests.Support;

/// <summary>
/// A level of the real game at its placing view, played with the mouse frame by frame at the session's frame time,
/// as a player's hand moves it: press, move in steps, hold still, let go.
/// </summary>
internal sealed class PointerPlay
{
    private const float LiftStepPixels = 24f;

    public PointerPlay(int level, int width = ScreenInfo.DefaultWidth, int height = ScreenInfo.DefaultHeight, float frameTime = GameSession.Frame)
    {
        Level = ShippedLevels.Level(level);
        var store = new MemoryPersistentStore();
        store.SetInt(TovraLevel.LevelNumberKey, level);
        store.SetInt(TovraLevel.LevelNumberFakeKey, level);
        Session = new GameSession(store, width: width, height: height, frameTime: frameTime, recordSounds: false);
        Session.RunUntilScreen("MainMenu", budgetSeconds: 2f);
        Session.Press("Button_StartGame");
        Session.RunUntil(() => PlacingLayout.IsReadyForPlacing(Engine), "the placing view with a filled tray", budgetSeconds: 15f);
    }

    public GameSession Session { get; }
    public LevelDescription Level { get; }
    public LevelGrid Grid => new(Level.PlayArea);
    public GameEngine Engine => Session.Engine;
    public Vector2 Pointer { get; private set; }

    public static ObjectSelectionManager Tray => ObjectSelectionManager.Instance!;

    public BaseItem Item(string id) =>
        Engine.FindAllWithTag(Game.Behaviours.Const.TAG_FURNITURE).Select(o => o.GetComponent<BaseItem>()!).Single(item => item.Name == id);

    /// <summary>The items of the row in view, in row order (left to right along the bottom, top to bottom down the side).</summary>
    public IReadOnlyList<BaseItem> ItemsInView() =>
        Tray.Object.Children.Select(child => child.GetComponent<BaseItem>()!)
            .Where(item => ScreenOf(CellCentre(item)) is var p && p.X > 0f && p.X < Engine.Screen.Width && p.Y > 0f && p.Y < Engine.Screen.Height)
            .OrderBy(item => Vector2.Dot(ScreenOf(CellCentre(item)), Tray.shelf.Scroll))
            .ToList();

    /// <summary><paramref name="from"/> moved across the shelf to <paramref name="beyond"/> pixels past its inner edge (inside it when negative).</summary>
    public static Vector2 PastShelfEdge(Vector2 from, float beyond) =>
        from + Tray.shelf.Lift * (Tray.shelf.InnerEdge + beyond - Vector2.Dot(from, Tray.shelf.Lift));

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Engine.Graphics.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the player sees the floor centre of a grid cell.</summary>
    public Vector2 ScreenOf(GridCell cell) => ScreenOf(Grid.FloorCentre(cell));

    /// <summary>The grid cell an item's first cell stands over.</summary>
    public GridCell CellOf(Vector3 position) =>
        new((int)MathF.Round((position.X - Level.PlayArea.XBoundary.Low) / Grid.CellSize), (int)MathF.Round((Level.PlayArea.ZBoundary.High - position.Z) / Grid.CellSize));

    /// <summary>Scrolls the row with a drag along it until the item stands in the middle of the screen's extent along the row.</summary>
    public void ScrollIntoView(BaseItem item)
    {
        var at = ScreenOf(CellCentre(item));
        var axis = new Vector2(MathF.Abs(Tray.shelf.Scroll.X), MathF.Abs(Tray.shelf.Scroll.Y));
        var middle = Tray.shelf.ScrollSpan(Engine.Screen.Width, Engine.Screen.Height) / 2f;
        var along = Vector2.Dot(at, axis);
        if (along > middle * 0.3f && along < middle * 1.7f) return;
        var toMiddle = axis * (middle - along);
        Press(at + toMiddle);
        MoveTo(at + toMiddle * 2f, frames: 12);
        Session.Seconds(0.5f);
        Release();
        Session.RunUntil(() => !Engine.Tweens.IsTweening(Tray.Object), "the row standing still", budgetSeconds: 2f);
    }

    /// <summary>Presses on the item's first cell in the row and drags into the room until it leaves the row; the button stays down.</summary>
    public void Lift(BaseItem item)
    {
        var down = ScreenOf(CellCentre(item));
        Press(down);
        while (Hand.Current!.Held != item)
        {
            if (Tray.shelf.LiftTravel(down, Pointer) > Tray._dragThreshold * 2f) throw new InvalidOperationException($"dragging '{item.Name}' out of the shelf did not lift it");
            MoveTo(Pointer + Tray.shelf.Lift * LiftStepPixels, frames: 1);
        }
    }

    public void Press(Vector2 at)
    {
        Pointer = at;
        Engine.Pointers.Press(PointerFeed.MouseFinger, at);
        Session.Step();
    }

    /// <summary>Moves the pointer in even steps over <paramref name="frames"/> frames.</summary>
    public void MoveTo(Vector2 to, int frames)
    {
        var from = Pointer;
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer = Vector2.Lerp(from, to, frame / (float)frames);
            Engine.Pointers.Move(PointerFeed.MouseFinger, Pointer);
            Session.Step();
        }
    }

    public void Release()
    {
        Engine.Pointers.Release(PointerFeed.MouseFinger, Pointer);
        Session.Step();
    }

    private static Vector3 CellCentre(BaseItem item)
    {
        var cell = item.grids[0];
        return cell.Object.TransformPoint(cell.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero);
    }
}
