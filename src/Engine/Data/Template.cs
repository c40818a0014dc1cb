namespace Sizzle.Engine;

/// <summary>
/// A named factory that builds an object tree (what a prefab is elsewhere). Instantiating runs the factory with
/// lifecycle held, so every Awake and OnEnable of the new tree runs after the whole tree exists.
/// </summary>
public sealed class Template : EngineObject
{
    readonly Func<GameObject> build;
    GameObject? prototype;

    /// <param name="name">The template's name; copies are named after it with "(Clone)".</param>
    /// <param name="build">Creates the tree with <c>new GameObject</c> and returns its root.</param>
    public Template(string name, Func<GameObject> build) : base(name)
    {
        this.build = build;
    }

    /// <summary>
    /// A copy built once and never activated, for reading a template's authored values without instantiating it.
    /// Do not modify it.
    /// </summary>
    public GameObject Prototype => prototype ??= BuildStaged(out _);

    /// <summary>Runs the factory inside a staging scene: objects it creates get no lifecycle until attached.</summary>
    internal GameObject BuildStaged(out Scene staging)
    {
        var scenes = EngineRuntime.Current.Scenes;
        staging = scenes.BeginStaging(Name);
        GameObject root;
        try
        {
            root = build();
        }
        finally
        {
            scenes.EndStaging(staging);
        }
        if (!ReferenceEquals(root.Scene, staging) || root.Transform.Parent is not null)
            throw new InvalidOperationException($"template '{Name}' must return the root of the tree it created");
        return root;
    }
}
