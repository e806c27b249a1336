/*
 * Wraps a game engine so interface tests can build elements and feed a pointer without a window.
 * The constructor sizes the screen and makes the root canvas; tests then add elements under Root
 * and call Tap, Drag or Step. Pointer input is only queued up by a press, move or release here and
 * followed by an engine step, after which tests read Clicks or Shapes. The caller must dispose the
 * scene, which disposes the engine.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

/// <summary>A headless run with one root canvas at the default reference resolution, and helpers to build and press elements.</summary>
internal sealed class InterfaceTestScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public InterfaceTestScene(int width = ScreenInfo.DefaultWidth, int height = ScreenInfo.DefaultHeight)
    {
        // Comes first because AddCanvas below creates its object through Engine.
        Engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });
        Engine.Screen.Resize(width, height);
        Canvas = AddCanvas("Root Canvas");
        Scaler = Canvas.Object.AddComponent<CanvasScaler>();
    }

    public GameEngine Engine { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public SceneObject Root => Canvas.Object;

    public void Dispose() => Engine.Dispose();

    public Canvas AddCanvas(string name, SceneObject? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Rect().Stretch();
        return obj.AddComponent<Canvas>();
    }

    /// <summary>An image centred at <paramref name="center"/> (canvas units from the parent's centre).</summary>
    public Image AddImage(string name, SceneObject parent, Vector2 center, Vector2 size, Color? color = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Rect().AnchoredPosition = center;
        obj.Rect().SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>Clicks of every button made by <see cref="AddButton"/>.</summary>
    public int Clicks { get; private set; }

    /// <summary>
    /// The counter is shared by all buttons made here, so a test with several can tell how many
    /// clicks happened but not on which.
    /// </summary>
    public Button AddButton(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        var button = AddImage(name, parent, center, size).Object.AddComponent<Button>();
        button.Click.AddListener(() => Clicks++);
        return button;
    }

    public void Step() => Engine.Step(Frame);

    /// <summary>
    /// The step in between puts the press and the release in different frames.
    /// </summary>
    public void Tap(Vector2 position)
    {
        Engine.Pointers.Press(PointerFeed.MouseFinger, position);
        Step();
        Engine.Pointers.Release(PointerFeed.MouseFinger, position);
        Step();
    }

    /// <summary>Press, one move per frame along the way, release at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves)
    {
        Engine.Pointers.Press(PointerFeed.MouseFinger, from);
        Step();
        // The last move lands exactly on the end point, since i / moves is then 1. From 250 to 310
        // with 3 moves gives 270, 290 and 310. With 0 moves the loop is skipped and the pointer
        // jumps to the end on release.
        for (var i = 1; i <= moves; i++)
        {
            Engine.Pointers.Move(PointerFeed.MouseFinger, Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        Engine.Pointers.Release(PointerFeed.MouseFinger, to);
        Step();
    }

    public List<InterfaceDrawItem> Shapes() => Engine.Interface.BuildDrawList().Where(i => i.Kind == InterfaceDrawKind.Shape).ToList();
}
