namespace CodeCareer.Platform.Scenes;

/// <summary>One open scene: a root object on the 720×1280 canvas and everything below it.</summary>
public sealed class Scene
{
    private readonly List<Behaviour> _newComponents = [];

    internal Scene(string name, SceneRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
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

    /// <summary>Creates an object under the root.</summary>
    public SceneObject CreateObject(string name) => Root.CreateChild(name);

    internal void OnComponentAdded(Behaviour component)
    {
        if (!IsLive)
            return;
        component.RunAwake();
        _newComponents.Add(component);
    }

    internal void GoLive()
    {
        var all = new List<Behaviour>();
        Root.CollectComponents(all);
        foreach (var c in all)
            c.RunAwake();
        foreach (var c in all)
        {
            if (!c.Destroyed)
            {
                c.Started = true;
                c.RunStart();
            }
        }
        IsLive = true;
    }

    internal void StartNewComponents()
    {
        if (_newComponents.Count == 0)
            return;
        var batch = _newComponents.ToArray();
        _newComponents.Clear();
        foreach (var c in batch)
        {
            if (!c.Destroyed && !c.Started)
            {
                c.Started = true;
                c.RunStart();
            }
        }
    }
}
