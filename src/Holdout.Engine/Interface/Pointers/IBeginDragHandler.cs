namespace Holdout.Engine;

/// <summary>Implemented by a component that wants this event; the element under the pointer, or the first parent with such a component, gets it.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer that went down on the element moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
