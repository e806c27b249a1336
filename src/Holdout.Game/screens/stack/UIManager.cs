using System.Text;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// Shows the interface screens as a stack. Callers queue pushes and pops, and the manager runs them strictly one
/// at a time in queue order, each waiting for its screen to report that it finished. A screen is made from its
/// template on its first push; on pop it is destroyed, or deactivated and cached when it asks to be kept.
/// </summary>
public sealed partial class UIManager : Component
{
    public const string Version = "1.0.0";
    public const string TemplatePrefix = "Screen_";

    /// <summary>The directory of the resources that holds the screen templates.</summary>
    public string resourceTemplateDirectory = "";

    /// <summary>Every screen instance is a direct child of this canvas.</summary>
    public Canvas? rootCanvas;

    /// <summary>Re-assign the drawing orders on every push, so that the newest screen draws on top.</summary>
    public bool inputOrderFixEnabled = true;

    private CanvasScaler? _rootCanvasScalar;
    private readonly Dictionary<string, UIScreen> _cache = new(StringComparer.Ordinal);
    private readonly Queue<QueuedScreen> _queue = new();
    private readonly List<UIScreen> _stack = new();
    private State _state = State.Ready;
    private PushedDelegate? _activePushCallback;
    private PoppedDelegate? _activePopCallback;

    public static UIManager? I => Singleton<UIManager>.Instance;

    public Vector2 ReferenceResolution => Scaler.ReferenceResolution;

    protected override void OnCreate()
    {
        // A second manager does not take the place of the first, and stays.
        Singleton<UIManager>.Claim(this, DuplicateRule.Stays);
        Engine.Log.Info($"[UIManager] Version: {Version}");
        var canvas = RootCanvas;
        _rootCanvasScalar = canvas.GetComponent<CanvasScaler>();
        if (_rootCanvasScalar is null)
        {
            var message = $"{canvas.Object.Name} must have a CanvasScalar component attached to it for UIManager.";
            Engine.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        foreach (var child in canvas.Object.Children.ToArray()) child.Destroy();
    }

    public void QueuePush(UIScreen.Id? id) => QueuePush(id, null, callback: null);

    public void QueuePush(UIScreen.Id? id, UIScreen.Data? data) => QueuePush(id, data, callback: null);

    public void QueuePush(UIScreen.Id? id, PushedDelegate? callback) => QueuePush(id, null, callback);

    /// <summary>Queues a push of <paramref name="id"/> made from the template "Screen_" and its name, whatever template the identifier names.</summary>
    public void QueuePush(UIScreen.Id? id, UIScreen.Data? data, PushedDelegate? callback)
    {
        if (id is null) return;
        QueuePush(id, data, TemplatePrefix + id.name, callback);
    }

    /// <summary>Queues a push of <paramref name="id"/> from <paramref name="templateName"/>; with none, from the identifier's default template ("Screen_" and the name when it has none either).</summary>
    public void QueuePush(UIScreen.Id? id, UIScreen.Data? data, string? templateName, PushedDelegate? callback)
    {
        if (id is null) return;
        if (string.IsNullOrEmpty(templateName)) templateName = string.IsNullOrEmpty(id.defaultTemplateName) ? TemplatePrefix + id.name : id.defaultTemplateName;
        if (GetScreen(id) is not null)
        {
            Engine.Log.Warning($"Screen {id} already exists in the stack. Ignoring push request.");
            return;
        }
        _queue.Enqueue(new QueuedScreenPush(id, data, templateName, callback));
        RunQueue();
    }

    /// <summary>Queues a pop of the screen on top now; nothing when the stack is empty.</summary>
    public void QueuePop(PoppedDelegate? callback = null)
    {
        if (_stack.Count == 0) return;
        _queue.Enqueue(new QueuedScreenPop(_stack[0].id!, callback));
        RunQueue();
    }

    /// <summary>Queues pops of every screen above <paramref name="id"/>, and of <paramref name="id"/> itself when <paramref name="include"/>.</summary>
    public void QueuePopTo(UIScreen.Id id, bool include, PoppedDelegate? callback = null)
    {
        var found = false;
        foreach (var screen in _stack)
        {
            if (screen.id != id)
            {
                _queue.Enqueue(new QueuedScreenPop(screen.id!, null));
                continue;
            }
            if (include) _queue.Enqueue(new QueuedScreenPop(screen.id!, callback));
            callback?.Invoke(screen.id!);
            found = true;
            break;
        }
        if (!found) Engine.Log.Warning($"[UIManager] {id} was not in the stack. All screens have been popped.");
        RunQueue();
    }

    /// <summary>Queues pops of every screen, top first; a push queued after it runs after all of them.</summary>
    public void AllScreensPop()
    {
        if (_stack.Count == 0) return;
        foreach (var screen in _stack) _queue.Enqueue(new QueuedScreenPop(screen.id!, null));
        RunQueue();
    }

    public UIScreen? GetTopScreen() => _stack.Count > 0 ? _stack[0] : null;

    /// <summary>The first screen from the top with this identifier.</summary>
    public UIScreen? GetScreen(UIScreen.Id id) => _stack.FirstOrDefault(screen => screen.id == id);

    /// <summary>As <see cref="GetScreen(UIScreen.Id)"/>; a screen of another class under that identifier is a fault.</summary>
    public T? GetScreen<T>(UIScreen.Id id) where T : UIScreen => GetScreen(id) switch
    {
        null => null,
        T typed => typed,
        var other => throw new InvalidCastException($"[UIManager] screen {id} is a {other.GetType().Name}, not a {typeof(T).Name}."),
    };

    /// <summary>Shows or hides the whole interface through a canvas group on the root canvas.</summary>
    public void SetVisibility(bool visible)
    {
        var root = RootCanvas.Object;
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        group.Opacity = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksPointerRays = visible;
    }

    public bool IsVisible()
    {
        var group = RootCanvas.GetComponent<CanvasGroup>();
        return group is null || (group.Opacity > 0f && group.Interactable && group.BlocksPointerRays);
    }

    /// <summary>Runs what is queued once nothing is running; for screens that finish their transitions later.</summary>
    public void ProcessQueue() => RunQueue();

    public bool CanExecuteNextQueueItem() => _state == State.Ready && _queue.Count > 0;

    public void DebugPrintStack(string? optionalEventMsg = null) =>
        DebugPrint(optionalEventMsg, "[UIManager Screen Stack]", _stack.Select(screen => screen.id!.name));

    public void DebugPrintQueue(string? optionalEventMsg = null) =>
        DebugPrint(optionalEventMsg, "[UIManager Screen Queue]", _queue.Select(item => item.ToString()));

    public void DebugPrintCache(string? optionalEventMsg = null) =>
        DebugPrint(optionalEventMsg, "[UIManager Screen Cache]", _cache.Keys);

    private void RunQueue()
    {
        if (CanExecuteNextQueueItem()) ExecuteNextQueueItem();
    }

    private void ExecuteNextQueueItem()
    {
        switch (_queue.Dequeue())
        {
            case QueuedScreenPush push: Push(push); break;
            case QueuedScreenPop pop: Pop(pop); break;
        }
    }

    private void Push(QueuedScreenPush item)
    {
        var screen = TakeFromCache(item.templateName) ?? CreateScreen(item);
        if (screen is null) return;
        if (inputOrderFixEnabled) UpdateSortOrderOverrides();
        GetTopScreen()?.OnFocusLost();
        _state = State.Push;
        _stack.Insert(0, screen);
        _activePushCallback = item.callback;
        screen.onPushFinished += HandlePushFinished;
        screen.OnPush(item.data);
        // A screen that finished at once may already have run the items behind it; only the top one takes the focus.
        if (_queue.Count == 0 && GetTopScreen() == screen) screen.OnFocus();
    }

    private void Pop(QueuedScreenPop item)
    {
        var top = GetTopScreen();
        if (top is null)
        {
            // Only screens that finish late can queue two pops of one screen; the second finds nothing to take.
            Engine.Log.Warning($"[UIManager] The queued pop of {item.id} found the stack empty. Ignoring it.");
            RunQueue();
            return;
        }
        if (top.id != item.id)
        {
            Engine.Log.Error($"The top screen does not match the queued pop. TopScreen: {top.id}, QueuedPop: {item.id}");
            return;
        }
        top.OnFocusLost();
        _state = State.Pop;
        _stack.RemoveAt(0);
        if (_stack.Count > 0 && _queue.Count == 0) _stack[0].OnFocus();
        _activePopCallback = item.callback;
        top.onPopFinished += HandlePopFinished;
        top.OnPop();
    }

    private UIScreen? TakeFromCache(string templateName)
    {
        if (!_cache.Remove(templateName, out var cached)) return null;
        cached.Object.SetAsLastSibling();
        cached.Object.SetActive(true);
        return cached;
    }

    private UIScreen? CreateScreen(QueuedScreenPush item)
    {
        var path = resourceTemplateDirectory.Length == 0 || resourceTemplateDirectory.EndsWith('/')
            ? resourceTemplateDirectory + item.templateName
            : resourceTemplateDirectory + "/" + item.templateName;
        var template = Engine.Resources.Load(path);
        if (template is null)
        {
            Engine.Log.Error($"[UIManager] There is no screen template at '{path}' for {item.id}.");
            return null;
        }
        var instance = Engine.Instantiate(template, RootCanvas.Object);
        var screen = instance.GetComponent<UIScreen>()
            ?? throw new InvalidOperationException($"[UIManager] The template '{path}' has no screen component on its root.");
        screen.Setup(item.id, item.templateName);
        return screen;
    }

    private void UpdateSortOrderOverrides()
    {
        var children = RootCanvas.Object.Children;
        var count = children.Count;
        var order = 0;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var screen = child.GetComponent<UIScreen>();
            var canvas = child.GetComponent<Canvas>();
            if (screen is null || canvas is null) continue;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = screen.overrideManagedSorting ? screen.overrideSortValue : order++;
        }
    }

    private void HandlePushFinished(UIScreen screen)
    {
        screen.onPushFinished -= HandlePushFinished;
        _state = State.Ready;
        var callback = _activePushCallback;
        _activePushCallback = null;
        callback?.Invoke(screen);
        RunQueue();
    }

    private void HandlePopFinished(UIScreen screen)
    {
        screen.onPopFinished -= HandlePopFinished;
        if (screen.keepCached)
        {
            screen.Object.SetActive(false);
            // An instance whose template already has a cached one stays deactivated under the canvas.
            _cache.TryAdd(screen.TemplateName, screen);
        }
        else
        {
            screen.Object.Destroy();
        }
        _state = State.Ready;
        var callback = _activePopCallback;
        _activePopCallback = null;
        callback?.Invoke(screen.id!);
        RunQueue();
    }

    private Canvas RootCanvas => rootCanvas ?? throw new InvalidOperationException("[UIManager] rootCanvas is not set; the scene must give the manager its root canvas.");

    private CanvasScaler Scaler => _rootCanvasScalar ?? throw new InvalidOperationException("[UIManager] the root canvas has no canvas scaler.");

    private void DebugPrint(string? optionalEventMsg, string heading, IEnumerable<string> lines)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(optionalEventMsg)) text.AppendLine(optionalEventMsg);
        text.AppendLine(heading);
        foreach (var line in lines) text.AppendLine(line);
        Engine.Log.Info(text.ToString().TrimEnd());
    }
}
