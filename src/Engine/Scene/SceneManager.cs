namespace Sizzle.Engine;

/// <summary>Loads, unloads and lists the running host's scenes. Scenes are built by code registered under a name.</summary>
public static class SceneManager
{
    static SceneRegistry Registry => EngineRuntime.Current.Scenes;

    public static Scene ActiveScene => Registry.Active;

    public static void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"scene '{scene.Name}' is not loaded");
        Registry.Active = scene;
    }

    public static int SceneCount => Registry.Loaded.Count;

    public static Scene GetSceneAt(int index) => Registry.Loaded[index];

    public static Scene? GetSceneByName(string name)
    {
        foreach (var scene in Registry.Loaded)
            if (scene.Name == name) return scene;
        return null;
    }

    /// <summary>Registers the code that builds a scene's objects; it runs on each load, with lifecycle held until it returns.</summary>
    public static void Register(string sceneName, Action build) => Registry.RegisterBuilder(sceneName, build);

    public static bool IsRegistered(string sceneName) => Registry.HasBuilder(sceneName);

    public static Scene LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => Registry.Load(sceneName, mode);

    public static Scene CreateScene(string sceneName) => Registry.CreateEmpty(sceneName);

    public static void UnloadScene(Scene scene) => Registry.Unload(scene);

    /// <summary>Moves a root object (and its tree) to another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject target, Scene scene)
    {
        if (target.Transform.Parent is not null) throw new InvalidOperationException($"only root objects can move scenes ('{target.Name}' has a parent)");
        Registry.RemoveRoot(target);
        Registry.AddRoot(target, scene);
        EngineRuntime.Current.Lifecycle.RefreshActivation(target);
    }
}
