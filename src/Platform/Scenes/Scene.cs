using CodeCareer.Platform.Content;

namespace CodeCareer.Platform.Scenes;

/// <summary>One open scene: a root object on the 720×1280 canvas and everything below it.</summary>
public sealed class Scene
{
    private readonly List<Behaviour> _newComponents = [];
    private bool _goingLive;

    internal Scene(string name, SceneRuntime runtime, SceneData data)
    {
        Name = name;
        Runtime = runtime;
        Data = data;
        Root = new SceneObject(name, this, null);
    }

    /// <summary>The scene's name, as opened.</summary>
    public string Name { get; }

    /// <summary>The runtime running the scene.</summary>
    public SceneRuntime Runtime { get; }

    /// <summary>The root object; paths are measured from it.</summary>
    public SceneObject Root { get; }

    /// <summary>True once the scene's creation and start steps have run.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The scene's configured values; applied to whatever is not yet configured once the scene is built.</summary>
    internal SceneData Data { get; }

    /// <summary>Creates an object under the root.</summary>
    public SceneObject CreateObject(string name) => Root.CreateChild(name);

    /// <summary>
    /// Applies the scene data of the components on <paramref name="obj"/> now, while the scene is being
    /// built: the managers' lists are then known to the builders that make one row per entry.
    /// </summary>
    public void ApplyData(SceneObject obj) => Data.ApplyTo(this, obj);

    // Until the scene starts going live the builder is still adding, and the walk in GoLive collects
    // everything; from then on a new component is created at once and started with the next batch.
    internal void OnComponentAdded(Behaviour component)
    {
        if (!IsLive && !_goingLive)
            return;
        component.RunAwake();
        _newComponents.Add(component);
    }

    internal void GoLive()
    {
        var all = new List<Behaviour>();
        Root.CollectComponents(all);
        _goingLive = true;
        foreach (var c in all)
            c.RunAwake();
        foreach (var c in all)
            StartOnce(c);
        // Components added by a creation or start step: each round's creations ran as they were added,
        // before any start of that round; their own additions join the next round.
        while (_newComponents.Count > 0)
            StartNewComponents();
        _goingLive = false;
        IsLive = true;
    }

    internal void StartNewComponents()
    {
        if (_newComponents.Count == 0)
            return;
        var batch = _newComponents.ToArray();
        _newComponents.Clear();
        foreach (var c in batch)
            StartOnce(c);
    }

    private static void StartOnce(Behaviour c)
    {
        if (c.Destroyed || c.Started)
            return;
        c.Started = true;
        c.RunStart();
    }
}
