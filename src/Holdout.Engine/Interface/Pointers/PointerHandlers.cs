namespace Holdout.Engine;

/// <summary>Finds the object that handles a pointer event, from the hit element upward, and calls its handlers.</summary>
internal static class PointerHandlers
{
    public static SceneObject? FindTarget<THandler>(SceneObject hit) where THandler : class
    {
        for (var obj = hit; obj is not null; obj = obj.Parent)
        {
            // By index over the list itself: an enumerator through the read-only view would be boxed at every level.
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && components[i].IsActiveAndEnabled) return obj;
            }
        }
        return null;
    }

    /// <summary>Every enabled handler on the target gets the event; a target gone since the press gets nothing.</summary>
    public static void Send<THandler>(SceneObject? target, PointerEventData eventData, Action<THandler, PointerEventData> call) where THandler : class
    {
        if (target is null || !target.IsAlive) return;
        // Handlers may add components; those wait for the next event.
        var components = target.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled) call(handler, eventData);
        }
    }
}
