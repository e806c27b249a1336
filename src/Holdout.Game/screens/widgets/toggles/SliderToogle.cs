using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>
/// An on/off switch drawn as a slider (1 on, 0 off): a tap flips it, a drag turns it on when it ends to the
/// right of where it began and off otherwise. The click that may follow a drag is ignored.
/// </summary>
public abstract class SliderToogle : Component, IPointerDownHandler, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Set in the template, else the slider on the same object.</summary>
    public Slider? slider;

    public bool isClick = true;
    public float dragX;

    protected override void OnCreate() => slider ??= GetComponent<Slider>();

    public void OnPointerDown(PointerEventData eventData) => isClick = true;

    public void OnBeginDrag(PointerEventData eventData)
    {
        isClick = false;
        dragX = eventData.Position.X;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Slider.Value = dragX < eventData.Position.X ? 1f : 0f;
        SliderValueChanged(Slider.Value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isClick) return;
        Slider.Value = Slider.Value < 0.5f ? 1f : 0f;
        SliderValueChanged(Slider.Value);
    }

    protected virtual void SliderValueChanged(float value) { }

    /// <summary>Shows a stored setting, so the switch never shows a raw dragged value.</summary>
    protected void Show(bool on) => Slider.Value = on ? 1f : 0f;

    protected Slider Slider => slider ?? throw new InvalidOperationException($"[{GetType().Name}] '{Name}' has no slider to show its setting on.");
}
