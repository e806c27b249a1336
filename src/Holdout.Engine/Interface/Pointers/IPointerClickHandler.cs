namespace Holdout.Engine;

/// <summary>Implemented by a component that wants this event; the element under the pointer, or the first parent with such a component, gets it.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up on the element without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}
