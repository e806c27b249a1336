namespace Holdout.Engine;

/// <summary>Implemented by a component that wants this event; the element under the pointer, or the first parent with such a component, gets it.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer of a drag that began on the element came up; the position is where.</summary>
    void OnEndDrag(PointerEventData eventData);
}
