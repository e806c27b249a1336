using System.Buffers;

namespace Holdout.Engine;

/// <summary>
/// A node of the scene graph: identity, activity and hierarchy here; the pose and the components live in
/// the other parts of this class.
/// </summary>
public sealed partial class SceneObject
{
    public const string DefaultLayer = "Default";
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private string _tag = Untagged;

    internal SceneObject(GameEngine engine, string name, Scene scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        engine.Registry.Created(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            var old = _tag;
            _tag = value;
            Engine.Registry.TagChanged(this, old);
        }
    }
    public string Layer { get; set; } = DefaultLayer;

    /// <summary>The scene the object belongs to; its root decides it.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destruction was asked for this frame; the object is still present until the frame ends.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public SceneObject Root => Parent is null ? this : Parent.Root;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public void Destroy() => Engine.Destroy(this);

    /// <summary>The direct or deeper child with this name, or null. A '/' separates the names of a path.</summary>
    public SceneObject? Find(string path)
    {
        // Walks the path's names in place: motions look children up every frame, and splitting would make garbage.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (name.SequenceEqual(child.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }
        return false;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the scene root), keeping its world pose unless told not to.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"'{parent.Name}' is below '{Name}' and cannot become its parent");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) Scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            MoveToScene(parent.Scene);
        }
        MarkWorldPoseStale();

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex() => Parent is null ? Scene.Roots.IndexOf(this) : Parent._children.IndexOf(this);
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object among its siblings; an index past the end makes it the last.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent is null ? Scene.Roots : Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    internal void DetachForDestruction()
    {
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);
        Parent = null;
        MarkWorldPoseStale();
    }

    internal void MarkDead()
    {
        Engine.Registry.Died(this, listed: _activeInHierarchy);
        IsAlive = false;
        _activeInHierarchy = false;
    }

    private void RefreshActiveInHierarchy()
    {
        var shouldBeActive = _activeSelf && (Parent?._activeInHierarchy ?? true);
        if (shouldBeActive == _activeInHierarchy) return;
        _activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            Engine.Registry.Add(this);
            Engine.Components.ObjectActivated(this);
        }
        else
        {
            Engine.Registry.Remove(this);
            ComponentDispatcher.ObjectDeactivated(this);
            Engine.Routines.StopAllOf(this);
        }
        // Children copy the list first: callbacks may re-parent or create children. The copy is a pooled array, as
        // items switch their parts on and off all through play.
        var count = _children.Count;
        if (count == 0) return;
        var children = ArrayPool<SceneObject>.Shared.Rent(count);
        _children.CopyTo(children);
        try
        {
            for (var i = 0; i < count; i++) children[i].RefreshActiveInHierarchy();
        }
        finally
        {
            Array.Clear(children, 0, count);
            ArrayPool<SceneObject>.Shared.Return(children);
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    public override string ToString() => Name;
}
