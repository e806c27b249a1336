namespace Holdout.Engine;

/// <summary>Finds the object that handles a pointer event, from the hit element upward, and calls its handlers.</summary>
internal static class PointerHandlers
{
    public static SceneObject? FindTarget<THandler>(SceneObject hit) where THandler : class
    {
        for (var obj = hit; obj is not null; obj = obj.Parent)
        {
            foreach (var component in obj.Components)
            {
                if (component is THandler && component.IsActiveAndEnabled) return obj;
            }
        }
        return null;
    }

    /// <summary>Every enabled handler on the target gets the event; a target gone since the press gets nothing.</summary>
    public static void Send<THandler>(SceneObject? target, PointerEventData eventData, Action<THandler, PointerEventData> call) where THandler : class
    {
        if (target is null || !target.IsAlive) return;
        // Handlers may add components; those wait for the next event.
        var count = target.Components.Count;
        for (var i = 0; i < count; i++)
        {
            if (target.Components[i] is THandler handler && target.Components[i].IsActiveAndEnabled) call(handler, eventData);
        }
    }
}
