namespace Holdout.Engine;

/// <summary>Implemented by a component that wants this event; the element under the pointer, or the first parent with such a component, gets it.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on the element came up, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
