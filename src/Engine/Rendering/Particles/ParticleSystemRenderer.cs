namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// Draws its object's <see cref="ParticleSystem"/>: a quad per particle in its colour and size, sorted far to near
/// from the main camera, with the renderer's material (soft round dabs of <see cref="DefaultMaterial"/> unless given
/// one). Added with the system. The quads are rebuilt once a frame before rendering.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    static readonly EnabledComponents<ParticleSystemRenderer> enabledRenderers = new();
    static readonly PerHostHook buildHook = new(FramePhase.BeforeRender, BuildAll);
    static Material? defaultMaterial;

    [NonSerialized] ParticleSystem? system;
    [NonSerialized] ParticleQuads? quads;

    static readonly int softFadePlaneId = Shader.PropertyToID("_SoftFadePlane");
    static readonly int softFadeDistanceId = Shader.PropertyToID("_SoftFadeDistance");

    public ParticleRenderMode RenderMode { get; set; }

    /// <summary>
    /// A surface the particles melt into: they fade out over <see cref="SoftFadeDistance"/> as they near the plane
    /// through its position facing along its up (smoke over the oil it rises from), so a quad that crosses it shows
    /// no straight edge there. Followed as it moves; none, or a distance of 0, turns the fade off.
    /// </summary>
    public Transform? SoftFadeSurface { get; set; }

    public float SoftFadeDistance { get; set; }

    /// <summary>The particle shader with soft round edges, white: what a renderer starts with.</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (defaultMaterial is { IsAlive: true }) return defaultMaterial;
            defaultMaterial = new Material(ShaderNames.Particles, "Default-Particle");
            defaultMaterial.SetFloat("_RoundMask", 1f);
            return defaultMaterial;
        }
    }

    /// <summary>The system on the same object (looked up once and kept while it lives).</summary>
    internal ParticleSystem? System
    {
        get
        {
            if (system is null || !system.IsAlive) system = GetComponent<ParticleSystem>();
            return system;
        }
    }

    internal override Mesh? DrawnMesh => System is { ParticleCount: > 0 } ? quads?.Mesh : null;

    internal override Matrix4x4 DrawnMatrix => System?.SimulationToWorld ?? Transform.LocalToWorldMatrix;

    protected internal override void Awake()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        ReceiveShadows = false;
        if (SharedMaterial is null) SharedMaterial = DefaultMaterial;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        enabledRenderers.Add(this);
        buildHook.EnsureAdded();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        enabledRenderers.Remove(this);
    }

    protected internal override void OnDestroy()
    {
        if (quads is not null) DestroyImmediate(quads.Mesh);
        quads = null;
    }

    static void BuildAll()
    {
        var renderers = enabledRenderers.Current;
        if (renderers.Count == 0) return;
        Camera? view = Camera.Main ?? (Camera.AllCameras.Count > 0 ? Camera.AllCameras[0] : null);
        for (int i = 0; i < renderers.Count; i++) renderers[i].Build(view);
    }

    /// <summary>Rewrites the quads from the live particles (nothing to do for a system with none).</summary>
    internal void Build(Camera? view)
    {
        UpdateSoftFade();
        if (System is not { ParticleCount: > 0 } source) return;
        quads ??= new ParticleQuads(Name + " (particles)");
        quads.Build(source, RenderMode, view);
    }

    void UpdateSoftFade()
    {
        bool on = SoftFadeSurface is { IsAlive: true } && SoftFadeDistance > 0f;
        if (!on && !HasPropertyBlock) return;
        float distance = on ? SoftFadeDistance : 0f;
        SetOverride(softFadeDistanceId, distance);
        if (!on) return;
        var surface = SoftFadeSurface!;
        var normal = surface.Up;
        SetOverride(softFadePlaneId, new Vector4(normal.X, normal.Y, normal.Z, Vector3.Dot(normal, surface.Position)));
    }
}
