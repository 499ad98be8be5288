namespace Tanks.Engine;

/// <summary>A node of the scene: a place in the hierarchy, a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    private readonly List<SceneObject> _children = [];
    private SceneObject? _parent;
    private bool _active = true;
    private bool _dormant;
    private bool _destroying;

    /// <summary>Creates an active node at the origin of its parent, or of the scene.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        _parent = parent;
        Siblings.Add(this);
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Count++;
    }

    private SceneObject(string name, bool dormant)
    {
        Name = name;
        _dormant = dormant;
    }

    /// <summary>The number of nodes in the scene, for finding leaks.</summary>
    public static int Count { get; private set; }

    public string Name { get; set; }

    public string Tag { get; set; } = NoTag;

    public int Layer
    {
        get;
        set
        {
            field = value;
            if (HasColliders) Physics.LayerChanged(this);
        }
    }

    /// <summary>Whether this root outlives a change of scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>Made by a component for its own use, and so left out of a copy of the parent.</summary>
    public bool IsGenerated { get; init; }

    /// <summary>The node's own switch. Setting it runs the enable or disable callbacks of the subtree at once.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            RefreshActivation();
        }
    }

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Setting the parent keeps the node where it is in the world; see <see cref="SetParent"/>.</summary>
    public SceneObject? Parent
    {
        get => _parent;
        set => SetParent(value, keepWorldPose: true);
    }

    public SceneObject Root => _parent?.Root ?? this;

    /// <summary>The children in order. Walk it by index where the frame must not allocate.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    private List<SceneObject> Siblings => _parent?._children ?? Scenes.RootList;

    public SceneObject GetChild(int index) => _children[index];

    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == _parent || _destroying) return;
        if (parent is { _destroying: true }) parent = null;
        if (parent is not null && parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot be its own child.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Unlist();
        _parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One);
        }

        NotifyParentChanged();
        RefreshActivation();
    }

    /// <summary>True for the ancestor itself and for everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows a path of child names, active or not; "." is the node itself and ".." its parent.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            node = name switch
            {
                "" or "." => node,
                ".." => node._parent,
                _ => node.FindChild(name),
            };
            if (node is null) return null;
        }

        return node;
    }

    /// <summary>The first node of that name below this one, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found) return found;
        }

        return null;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children) child.SetLayerRecursively(layer);
    }

    /// <summary>Copies the subtree with its local transform. References inside the subtree point into the copy.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = NodeCopier.Copy(this);
        copy.EnterScene(parent);
        copy.RefreshActivation();
        return copy;
    }

    public override void DestroyNow()
    {
        if (_destroying) return;
        _destroying = true;
        RefreshActivation();
        while (_components.Count > 0) _components[0].DestroyNow();
        foreach (var child in _children.ToArray()) child.DestroyNow();
        Siblings.Remove(this);
        Unlist();
        if (!Root._dormant) Count--;
        _parent = null;
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    /// <summary>
    /// Creates a node outside the scene, whose components get no callbacks: a template's, or an unfinished copy's.
    /// </summary>
    internal static SceneObject CreateDormant(string name, SceneObject? parent)
    {
        var node = new SceneObject(name, dormant: parent is null) { _parent = parent };
        parent?._children.Add(node);
        return node;
    }

    /// <summary>Puts a dormant tree into the scene. <see cref="RefreshActivation"/> then wakes it.</summary>
    internal void EnterScene(SceneObject? parent)
    {
        _dormant = false;
        Unlist();
        _parent = parent.OrNull();
        Siblings.Add(this);
        Count += CountNodes();
        MarkMoved();
    }

    /// <summary>Makes the children roots, without callbacks. <see cref="SyncComponents"/> then wakes each.</summary>
    internal void ReleaseChildren()
    {
        foreach (var child in _children)
        {
            child._listedIn = null;
            child._parent = null;
            child.Siblings.Add(child);
            child.MarkMoved();
            child.UpdateActiveFlags();
        }

        _children.Clear();
        _freshChildren?.Clear();
    }

    // The flags of the whole subtree change before the first callback, so that a callback sees a consistent hierarchy.
    internal void RefreshActivation()
    {
        if (UpdateActiveFlags()) SyncComponents();
    }

    private bool UpdateActiveFlags()
    {
        var active = _active && !_dormant && !_destroying && (_parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return false;
        ActiveInHierarchy = active;
        foreach (var child in _children) child.UpdateActiveFlags();
        return true;
    }

    // A callback may add, remove or move what is being walked. Syncing is idempotent, so the walk then starts over.
    internal void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            component.SyncState();
            if (i >= _components.Count || _components[i] != component) i = -1;
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._active) child.SyncComponents();
            if (i >= _children.Count || _children[i] != child) i = -1;
        }
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].Raise(Callback.ParentChanged);
        for (var i = 0; i < _children.Count; i++) _children[i].NotifyParentChanged();
    }

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }

        return null;
    }

    private int CountNodes() => 1 + _children.Sum(child => child.CountNodes());
}
