using System.Collections;
using Holdout.Engine;
using Holdout.Game.Placement;
using Holdout.Game.Screens;

namespace Holdout.Desktop.Tests.Replays;

/// <summary>
/// A player's hand on level 5, one step a frame: presses Play with the mouse, taps a tray item to turn it, drags one
/// out of the tray onto the grid, lifts one with the keys and walks it over, puts another back with Esc, and takes
/// the last placement back with Ctrl+Z.
/// </summary>
internal sealed class HandScript(GameEngine engine)
{
    private const int Mouse = PointerFeed.MouseFinger;

    public IEnumerator Play()
    {
        while (engine.FindComponent<Button_StartGame>() is not { currentButton.IsActiveAndEnabled: true }) yield return null;
        yield return Wait(30);
        yield return Click(engine.FindComponent<Button_StartGame>()!.currentButton!.Rect.ScreenBounds.Center);
        while (ObjectSelectionManager.Instance is not { IsFilled: true }) yield return null;
        yield return Wait(20);

        var tray = ObjectSelectionManager.Instance;
        yield return Click(ScreenPointOf(Item(tray, 0)));
        yield return Wait(25);
        yield return Drag(ScreenPointOf(Item(tray, 0)), new Vector2(0f, 420f), 30);
        yield return Wait(40);

        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Enter, Key.Up, Key.Up, Key.Right })
        {
            engine.Keys.Press(key);
            yield return Wait(8);
        }
        yield return Wait(30);
        engine.Keys.Press(Key.Enter);
        yield return Wait(30);
        foreach (var key in new[] { Key.Tab, Key.Enter })
        {
            engine.Keys.Press(key);
            yield return Wait(12);
        }
        engine.Keys.Press(Key.Escape);
        yield return Wait(40);
        engine.Keys.Press(Key.Z, KeyModifiers.Control);
        yield return Wait(60);
    }

    private static BaseItem Item(ObjectSelectionManager tray, int index) => tray.Object.GetChild(index).GetComponent<BaseItem>()!;

    private static IEnumerator Wait(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    private IEnumerator Click(Vector2 at)
    {
        engine.Pointers.Press(Mouse, at);
        yield return null;
        engine.Pointers.Release(Mouse, at);
        yield return null;
    }

    private IEnumerator Drag(Vector2 from, Vector2 travel, int frames)
    {
        engine.Pointers.Press(Mouse, from);
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            engine.Pointers.Move(Mouse, from + travel * i / frames);
            yield return null;
        }
        yield return Wait(20);
        engine.Pointers.Release(Mouse, from + travel);
        yield return null;
    }

    private Vector2 ScreenPointOf(BaseItem item)
    {
        var camera = engine.Graphics.MainCamera!;
        var screen = camera.WorldToScreenPoint(item.grids[0].Object.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
