using System.Numerics;

namespace CodeCareer.Platform.Scenes;

/// <summary>
/// One object of a scene: a node with a name, a placement in its parent, a shown flag,
/// a local scale and turn, child objects and components. Children draw above their parent,
/// later children above earlier ones.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    // The children whose own shown flag is set, in child order: the per-frame walks skip hidden ones unseen.
    private readonly List<SceneObject> _shownChildren = [];
    private readonly List<Behaviour> _components = [];
    private bool _shown = true;
    private Placement _placement = Placement.Fill;
    private Vector3 _scale = Vector3.One;
    private float _rotation;
    private bool _clipsChildren;

    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent._shownChildren.Add(this);
            Scene.Runtime.StructureChanged();
        }
    }

    /// <summary>The object's name, one step of its path.</summary>
    public string Name { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The parent object; null for a scene's root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in draw order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Behaviour> Components => _components;

    // The platform's per-frame walks use the lists themselves: their enumerators do not allocate.
    internal List<SceneObject> ChildList => _children;

    internal List<Behaviour> ComponentList => _components;

    internal List<SceneObject> ShownChildList => _shownChildren;

    // Components with a per-frame or physics hook on this object and below it: the walk that collects
    // them skips a subtree without any (rows of pictures and labels).
    internal int HookedBelow { get; private set; }

    /// <summary>Placement in the parent's rectangle.</summary>
    public Placement Placement
    {
        get => _placement;
        set
        {
            if (_placement == value)
                return;
            _placement = value;
            Scene.Runtime.LayoutChanged(this);
        }
    }

    /// <summary>Local scale; the rectangle and its children scale about its centre.</summary>
    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            if (_scale == value)
                return;
            _scale = value;
            Scene.Runtime.LayoutChanged(this);
        }
    }

    /// <summary>Turn about the axis perpendicular to the screen, in degrees; positive is anticlockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation == value)
                return;
            _rotation = value;
            Scene.Runtime.LayoutChanged(this);
        }
    }

    // Where the object sits in the runtime's computed layout, valid while the stamps agree.
    internal int LayoutStamp { get; set; }

    internal int LayoutIndex { get; set; }

    /// <summary>
    /// Children are drawn and hit only inside this object's rectangle (a scrolling list's viewport).
    /// A descendant lying wholly outside it is skipped with everything below it, so parts of a row
    /// should lie within the row.
    /// </summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set
        {
            if (_clipsChildren == value)
                return;
            _clipsChildren = value;
            Scene.Runtime.LayoutChanged(this);
        }
    }

    /// <summary>True when destroyed; a destroyed object is no longer part of its scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ShownSelf => _shown;

    /// <summary>Shown itself and every parent shown.</summary>
    public bool ShownInHierarchy => _shown && (Parent is null || Parent.ShownInHierarchy);

    /// <summary>The names from the scene root (excluded) down to this object, joined with '/'.</summary>
    public string Path => Parent is null ? "" : Parent.Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Shows or hides the object; components below it hear of the change when the scene is live.</summary>
    public void SetShown(bool shown)
    {
        if (_shown == shown)
            return;
        var before = ShownInHierarchy;
        _shown = shown;
        if (Parent is not null)
        {
            if (shown)
                Parent.InsertShown(this);
            else
                Parent._shownChildren.Remove(this);
        }
        Scene.Runtime.StructureChanged();
        if (ShownInHierarchy != before && Scene.IsLive)
            NotifyShownChanged(!before);
    }

    /// <summary>Creates a child object.</summary>
    public SceneObject CreateChild(string name) => new(name, Scene, this);

    /// <summary>Adds a component; on a live scene it is created at once and started before the next frame.</summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        if (component.Hooks != FrameHooks.None)
            CountHooked(1);
        Scene.Runtime.StructureChanged();
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                return t;
        return null;
    }

    /// <summary>The first component of type T on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a relative path of names ("Menu/Work"), or null.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Moves the object under another parent, at the end of its children.</summary>
    public void SetParent(SceneObject parent)
    {
        Parent?.CountHooked(-HookedBelow);
        Parent?._children.Remove(this);
        Parent?._shownChildren.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (_shown)
            parent._shownChildren.Add(this);
        parent.CountHooked(HookedBelow);
        SetSceneRecursive(parent.Scene);
        Scene.Runtime.StructureChanged();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene.Runtime.StructureChanged();
        foreach (var c in _components)
            c.MarkDestroyed();
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    internal void Detach()
    {
        Parent?.CountHooked(-HookedBelow);
        Parent?._children.Remove(this);
        Parent?._shownChildren.Remove(this);
        Parent = null;
    }

    // Puts a child that was just shown back among the shown ones, in child order.
    private void InsertShown(SceneObject child)
    {
        var at = 0;
        foreach (var c in _children)
        {
            if (c == child)
                break;
            if (c._shown)
                at++;
        }
        _shownChildren.Insert(at, child);
    }

    internal void CollectComponents(List<Behaviour> into)
    {
        into.AddRange(_components);
        foreach (var child in _children)
            child.CollectComponents(into);
    }

    private void CountHooked(int change)
    {
        for (var o = this; o is not null; o = o.Parent)
            o.HookedBelow += change;
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    private void NotifyShownChanged(bool nowShown)
    {
        foreach (var c in _components)
        {
            if (nowShown)
                c.RunShown();
            else
                c.RunHidden();
        }
        foreach (var child in _children)
            if (child._shown)
                child.NotifyShownChanged(nowShown);
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
