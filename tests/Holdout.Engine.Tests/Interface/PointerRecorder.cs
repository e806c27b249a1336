/*
 * Turns pointer events into text lines in arrival order, one list per recorder, so a test can
 * compare a whole sequence at once; whole-number positions print without decimals, as in "down
 * 250".
 */
namespace Holdout.Engine.Tests.Interface;

/// <summary>Writes down every pointer event it gets, with the pointer's screen x.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.Position.X}");
    public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {eventData.Position.X}");
    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin drag {eventData.Position.X}");
    public void OnEndDrag(PointerEventData eventData) => Events.Add($"end drag {eventData.Position.X}");
}
