namespace Holdout.Engine;

/// <summary>
/// The interface canvases of the run: which element a pointer meets, the pointer events it gets, and the
/// list of things the desktop program draws. Everything is worked out from the scene graph when asked, so
/// changes made by game code show at once.
/// </summary>
public sealed class UserInterface
{
    public const float DefaultDragThreshold = 10f;

    private readonly CanvasOrder _order;
    private readonly PointerRouter _pointers;
    private readonly InterfaceDrawList _drawList = new();
    private readonly List<InterfaceEntry> _entries = new();
    private int _graphics;

    internal UserInterface()
    {
        _order = new CanvasOrder(Canvases);
        _pointers = new PointerRouter(this);
    }

    /// <summary>How far in pixels a held pointer moves before it drags rather than clicks.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Measures text for wrapping and alignment; the desktop program puts its font's measure here.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    internal List<Canvas> Canvases { get; } = new();

    internal void HandlePointers(List<PointerEvent> events) => _pointers.Handle(events);

    /// <summary>
    /// A graphic was made: the lists that put the shown graphics in order get room for every graphic there is, shown
    /// or not, so that a screen shown or a press walking them in play never grows them.
    /// </summary>
    internal void GraphicMade()
    {
        _graphics++;
        _order.Reserve(_graphics);
        _entries.EnsureCapacity(_graphics);
    }

    internal void GraphicGone() => _graphics--;

    /// <summary>
    /// Whether a pointer at this screen position is over an element that blocks pointer rays. For the
    /// position of a pointer event of this frame, the answer is the one from when the event arrived.
    /// </summary>
    public bool IsPointerOverInterface(Vector2 screenPosition) =>
        _pointers.WasOverAtEvent(screenPosition) ?? TopEntryAt(screenPosition) is not null;

    /// <summary>The topmost graphic under the screen point that stops pointer rays, or null.</summary>
    public Graphic? HitTest(Vector2 screenPosition) => TopEntryAt(screenPosition)?.Graphic;

    /// <summary>Everything to draw this frame, bottom first, in screen pixels; valid until the next call.</summary>
    public IReadOnlyList<InterfaceDrawItem> BuildDrawList()
    {
        _order.Collect(_entries);
        return _drawList.Build(_entries, TextMeasure);
    }

    /// <summary>
    /// Clicks the topmost back button (<see cref="Button.IsBackAction"/>) that is shown, interactable and not covered
    /// where a tap would land, at its centre: a popup over a screen keeps the screen's back button from being pressed.
    /// Whether one was found.
    /// </summary>
    public bool PressBack() => PressTopmost(shortcut: null);

    /// <summary>Esc and the menu key press the back button; any other press the topmost reachable button it is a shortcut of. Whether one was pressed.</summary>
    public bool PressShortcut(KeyPress press) =>
        press == new KeyPress(Key.Escape) || press == new KeyPress(Key.Menu) ? PressBack() : PressTopmost(press);

    /// <summary>The topmost reachable button of <paramref name="shortcut"/>, or the back button when null; a press makes no garbage.</summary>
    private bool PressTopmost(KeyPress? shortcut)
    {
        _order.Collect(_entries);
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!entry.State.Interactable || entry.State.Opacity <= 0f) continue;
            var target = PointerHandlers.FindTarget<IPointerClickHandler>(entry.Graphic.Object);
            if (target?.GetComponent<Button>() is not { Interactable: true, IsActiveAndEnabled: true } button || !Answers(button, shortcut)) continue;
            var tapped = TopOfCollectedAt(entry.HitBounds.Center);
            if (tapped is null || PointerHandlers.FindTarget<IPointerClickHandler>(tapped.Value.Graphic.Object) != target) continue;
            button.Click.Invoke();
            return true;
        }
        return false;
    }

    private static bool Answers(Button button, KeyPress? shortcut)
    {
        if (shortcut is not { } press) return button.IsBackAction;
        // By index: a search through the list's interface would box its enumerator.
        var shortcuts = button.Shortcuts;
        for (var i = 0; i < shortcuts.Count; i++)
        {
            if (shortcuts[i] == press) return true;
        }
        return false;
    }

    internal InterfaceEntry? TopEntryAt(Vector2 screenPosition)
    {
        _order.Collect(_entries);
        return TopOfCollectedAt(screenPosition);
    }

    private InterfaceEntry? TopOfCollectedAt(Vector2 screenPosition)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].StopsPointerAt(screenPosition)) return _entries[i];
        }
        return null;
    }
}
