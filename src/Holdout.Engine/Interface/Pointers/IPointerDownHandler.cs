namespace Holdout.Engine;

/// <summary>Implemented by a component that wants this event; the element under the pointer, or the first parent with such a component, gets it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
