namespace Sizzle.Engine;

/// <summary>The loaded scenes of a host, the kept-alive scene, and where newly created objects go.</summary>
internal sealed class SceneRegistry
{
    readonly EngineRuntime runtime;
    readonly List<Scene> loaded = new();
    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    readonly Stack<Scene> staging = new();

    public SceneRegistry(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("Main", isLoaded: true);
        loaded.Add(Active);
        KeptAlive = new Scene("DontDestroyOnLoad", isLoaded: true);
    }

    public Scene Active { get; set; }

    /// <summary>Objects moved here survive every scene load.</summary>
    public Scene KeptAlive { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public bool IsStaging => staging.Count > 0;

    /// <summary>Puts a freshly created object at the root of the scene it belongs to.</summary>
    public Scene PlacementScene => staging.Count > 0 ? staging.Peek() : Active;

    public void Place(GameObject created)
    {
        Scene target = PlacementScene;
        created.scene = target;
        target.roots.Add(created);
        created.activeInHierarchy = target.IsLoaded;
    }

    public void AddRoot(GameObject root, Scene? scene)
    {
        scene ??= Active;
        root.Transform.MoveToScene(scene);
        scene.roots.Add(root);
    }

    public void RemoveRoot(GameObject root) => root.scene?.roots.Remove(root);

    /// <summary>Objects created until <see cref="EndStaging"/> go into an unloaded scene: no lifecycle runs for them yet.</summary>
    public Scene BeginStaging(string name)
    {
        var scene = new Scene(name, isLoaded: false);
        staging.Push(scene);
        return scene;
    }

    public void EndStaging(Scene scene)
    {
        if (staging.Count == 0 || !ReferenceEquals(staging.Peek(), scene))
            throw new InvalidOperationException($"staging scene '{scene.Name}' ended out of order");
        staging.Pop();
    }

    public void RegisterBuilder(string sceneName, Action build) => builders[sceneName] = build;

    public bool HasBuilder(string sceneName) => builders.ContainsKey(sceneName);

    public Scene Load(string sceneName, LoadSceneMode mode)
    {
        if (!builders.TryGetValue(sceneName, out var build))
            throw new KeyNotFoundException($"no scene named '{sceneName}' is registered");
        if (mode == LoadSceneMode.Single)
            for (int i = loaded.Count - 1; i >= 0; i--) UnloadObjects(loaded[i]);

        var scene = BeginStaging(sceneName);
        try
        {
            build();
        }
        finally
        {
            EndStaging(scene);
        }
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || !Active.IsLoaded) Active = scene;
        Activate(scene);
        return scene;
    }

    /// <summary>Marks a built scene loaded and runs the lifecycle of its objects, root by root.</summary>
    public void Activate(Scene scene)
    {
        scene.IsLoaded = true;
        if (!loaded.Contains(scene)) loaded.Add(scene);
        var roots = scene.GetRootGameObjects();
        foreach (var root in roots) runtime.Lifecycle.RefreshActivation(root);
    }

    public Scene CreateEmpty(string sceneName)
    {
        var scene = new Scene(sceneName, isLoaded: true);
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Destroys every object of the scene at once and forgets it.</summary>
    public void Unload(Scene scene)
    {
        if (ReferenceEquals(scene, KeptAlive)) throw new InvalidOperationException("the kept-alive scene cannot be unloaded");
        UnloadObjects(scene);
        if (ReferenceEquals(Active, scene)) Active = loaded.Count > 0 ? loaded[^1] : CreateEmpty("Main");
    }

    void UnloadObjects(Scene scene)
    {
        var roots = scene.GetRootGameObjects();
        foreach (var root in roots) runtime.Destroys.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    /// <summary>Destroys every object of every scene at once, the kept-alive ones too: the host is ending.</summary>
    public void DestroyEverything()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) UnloadObjects(loaded[i]);
        foreach (var root in KeptAlive.GetRootGameObjects()) runtime.Destroys.DestroyNow(root);
    }

    public void KeepAlive(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (ReferenceEquals(root.scene, KeptAlive)) return;
        RemoveRoot(root);
        AddRoot(root, KeptAlive);
    }

    /// <summary>Every loaded scene, the kept-alive one last.</summary>
    public int SearchCount => loaded.Count + 1;

    public Scene SearchAt(int index) => index < loaded.Count ? loaded[index] : KeptAlive;
}
