namespace Sizzle.Engine.Rendering;

/// <summary>
/// Something the cameras draw while it is enabled in an active object: a mesh with one material per sub-mesh.
/// <see cref="SharedMaterials"/> are the materials as given (shared with whoever else uses them);
/// reading <see cref="Materials"/> first gives this renderer copies of its own, kept from then on.
/// Derived renderers that override OnEnable or OnDisable must call the base, which lists the renderer for drawing.
/// </summary>
public abstract partial class Renderer : Component
{
    static readonly EnabledComponents<Renderer> enabledRenderers = new();

    Material?[] sharedMaterials = [];
    // Which entries are this renderer's own copies; not carried into an instantiated copy, which makes its own.
    [NonSerialized] Material?[] ownMaterials = [];
    [NonSerialized] PropertyStore? propertyBlock;

    /// <summary>Whether it draws into the key light's shadow map, and whether it draws at all.</summary>
    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.On;

    /// <summary>Whether shadows darken it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The first shared material, or null; setting replaces the first (making a list of one when empty).</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>A copy of the list of shared materials, one per sub-mesh; setting takes a copy of the list.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            sharedMaterials = (Material?[])value.Clone();
            ownMaterials = new Material?[sharedMaterials.Length];
        }
    }

    /// <summary>
    /// This renderer's own first material: a copy of the shared one made on first read (named "... (Instance)").
    /// Setting one takes it as this renderer's own, with no copy.
    /// </summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set => SetSlot(0, value, own: true);
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first read; setting takes them as its own.</summary>
    public Material?[] Materials
    {
        get
        {
            var result = new Material?[sharedMaterials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = OwnMaterial(i);
            return result;
        }
        set
        {
            sharedMaterials = (Material?[])value.Clone();
            ownMaterials = (Material?[])value.Clone();
        }
    }

    /// <summary>How many materials the renderer holds.</summary>
    public int MaterialCount => sharedMaterials.Length;

    /// <summary>Fills <paramref name="results"/> with the shared materials, without making an array.</summary>
    public void GetSharedMaterials(List<Material?> results)
    {
        results.Clear();
        results.AddRange(sharedMaterials);
    }

    /// <summary>Renderers currently enabled in active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<Renderer> AllEnabled => enabledRenderers.Current;

    /// <summary>The material that draws sub-mesh <paramref name="index"/>, or null (that sub-mesh is not drawn).</summary>
    internal Material? MaterialAt(int index) =>
        (uint)index < (uint)sharedMaterials.Length && sharedMaterials[index] is { IsAlive: true } material ? material : null;

    protected internal override void OnEnable() => enabledRenderers.Add(this);

    protected internal override void OnDisable() => enabledRenderers.Remove(this);

    Material? OwnMaterial(int index)
    {
        if ((uint)index >= (uint)sharedMaterials.Length) return null;
        if (ownMaterials.Length != sharedMaterials.Length) Array.Resize(ref ownMaterials, sharedMaterials.Length);
        Material? shared = sharedMaterials[index];
        if (shared is null || ReferenceEquals(ownMaterials[index], shared)) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        sharedMaterials[index] = copy;
        ownMaterials[index] = copy;
        return copy;
    }

    void SetSlot(int index, Material? material, bool own)
    {
        if (sharedMaterials.Length <= index) Array.Resize(ref sharedMaterials, index + 1);
        if (ownMaterials.Length != sharedMaterials.Length) Array.Resize(ref ownMaterials, sharedMaterials.Length);
        sharedMaterials[index] = material;
        ownMaterials[index] = own ? material : null;
    }
}
