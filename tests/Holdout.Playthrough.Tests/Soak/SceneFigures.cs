using System.Reflection;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Playthrough.Tests.Soak;

/// <summary>
/// What a run holds just after a level scene has loaded: the listeners of every game event, the touch library's
/// handlers and the keyboard's, the live scene objects, the managed heap after a full collection and the process's
/// working set, which also holds the native memory (the physics world's buffers among it). A leak across scene loads
/// shows as a figure that grows from one visit of a scene to the next.
/// </summary>
internal sealed record SceneFigures(int Level, int BuildIndex, IReadOnlyList<(string Event, int Listeners)> Listeners, PointerHandlerCounts TouchHandlers, int KeyHandlers, int LiveObjects, long HeapBytes, long WorkingSetBytes)
{
    private static readonly FieldInfo[] GameEvents = typeof(TovraObserver).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(field => IsGameEvent(field.FieldType))
        .OrderBy(field => $"{field.DeclaringType!.Name}.{field.Name}", StringComparer.Ordinal)
        .ToArray();

    public static SceneFigures Take(GameEngine engine, int level)
    {
        var listeners = GameEvents
            .Select(field => ($"{field.DeclaringType!.Name}.{field.Name}", ListenerCount(field.GetValue(null)!)))
            .ToArray();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new SceneFigures(level, engine.Scenes.Active.BuildIndex, listeners, engine.Touch.HandlerCounts, engine.Keyboard.HandlerCount, engine.CountLiveObjects(), GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }

    /// <summary>Everything but the heap and the working set, which vary a little from visit to visit; equal for two visits of a scene that leak nothing.</summary>
    public string Counts =>
        $"listeners {string.Join(" ", Listeners.Where(l => l.Listeners > 0).Select(l => $"{l.Event}={l.Listeners}"))}; " +
        $"touch handlers {TouchHandlers.Down}/{TouchHandlers.Update}/{TouchHandlers.Up}/{TouchHandlers.Tap}/{TouchHandlers.Wheel}/{TouchHandlers.Secondary}; key handlers {KeyHandlers}; live objects {LiveObjects}";

    public override string ToString() => $"level {Level} scene {BuildIndex}: {Counts}; heap {HeapBytes / 1024.0:0} KB; working set {WorkingSetBytes / (1024.0 * 1024.0):0.0} MB";

    private static bool IsGameEvent(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameEventBase<>)) return true;
        }
        return false;
    }

    private static int ListenerCount(object gameEvent) => (int)gameEvent.GetType().GetProperty(nameof(GameEvent.ListenerCount))!.GetValue(gameEvent)!;
}
