namespace Holdout.Engine;

/// <summary>
/// A pressable element: a click raises <see cref="Click"/>. While held it shrinks to <see cref="PressedScale"/>
/// and grows back on release, over <see cref="PressSeconds"/> each way; the shrink is drawn only.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _held;

    public InterfaceEvent Click { get; } = new();
    public bool Interactable { get; set; } = true;
    public float PressedScale { get; set; } = 0.92f;
    public float PressSeconds { get; set; } = 0.08f;

    /// <summary>Whether the desktop's back key (Esc) presses this button while a tap could reach it; see <see cref="UserInterface.PressBack"/>.</summary>
    public bool IsBackAction { get; set; }

    /// <summary>Key presses that press this button while a tap could reach it, when no game key handler takes them; see <see cref="UserInterface.PressShortcut"/>.</summary>
    public IReadOnlyList<KeyPress> Shortcuts { get; set; } = [];

    public InterfaceRect Rect => Object.Rect();

    public void OnPointerDown(PointerEventData eventData) => _held = Interactable;

    public void OnPointerUp(PointerEventData eventData) => _held = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable) Click.Invoke();
    }

    protected override void OnUpdate()
    {
        var target = _held ? PressedScale : 1f;
        var current = Rect.DrawScale;
        if (current == target) return;
        var step = PressSeconds <= 0f ? float.PositiveInfinity : MathF.Abs(1f - PressedScale) / PressSeconds * Engine.Time.UnpausedDeltaTime;
        Rect.DrawScale = current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
    }

    /// <summary>A button hidden while held comes back at full size; while its object is destroyed it adds nothing to it.</summary>
    protected override void OnDisable()
    {
        _held = false;
        var rect = GetComponent<InterfaceRect>();
        if (rect is not null) rect.DrawScale = 1f;
    }
}
