namespace Sizzle.Engine;

/// <summary>A named object in a scene: a transform, a list of components, a tag, a layer and an active flag.</summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal Scene? scene;
    bool activeSelf = true;
    internal bool activeInHierarchy;
    string tag = Tags.Untagged;
    int layer;

    /// <summary>Creates an active object at the root of the active scene (or of the template being built).</summary>
    public GameObject(string name = "GameObject") : base(name)
    {
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        EngineRuntime.Current.Scenes.Place(this);
    }

    /// <summary>Creates an object and adds components of the given types.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var type in componentTypes) AddComponent(type);
    }

    public Transform Transform { get; internal set; }

    public Scene? Scene => scene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active, in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public string Tag
    {
        get => tag;
        set
        {
            Tags.Require(value);
            tag = value;
        }
    }

    /// <summary>Layer index 0..31; <see cref="Layers"/> maps names.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "layer index must be 0..31");
            layer = value;
        }
    }

    public string LayerName
    {
        get => Layers.IndexToName(layer);
        set => Layer = Layers.Require(value);
    }

    public bool CompareTag(string candidate) => string.Equals(tag, candidate, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        EngineRuntime.Current.Lifecycle.RefreshActivation(this);
    }

    internal void SetActiveFlagForDestroy(bool value) => activeSelf = value;

    internal bool ParentActiveInHierarchy =>
        Transform.Parent is { } parent ? parent.GameObject.activeInHierarchy : scene is { IsLoaded: true };

    /// <summary>Sets tag and/or layer on this object and, when asked, every descendant.</summary>
    public void SetLayerRecursively(int layerIndex, bool includeChildren = true)
    {
        Layer = layerIndex;
        if (!includeChildren) return;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerRecursively(layerIndex);
    }

    public void SetTagRecursively(string tagName, bool includeChildren = true)
    {
        Tag = tagName;
        if (!includeChildren) return;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetTagRecursively(tagName);
    }
}
