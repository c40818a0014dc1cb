namespace Sizzle.Engine.Rendering;

/// <summary>
/// Drives the <see cref="Camera"/> on its object to the live <see cref="VirtualCamera"/> of highest priority,
/// blending when the choice changes: by <see cref="CustomBlends"/> when an entry covers the two cameras, else by
/// <see cref="DefaultBlend"/>. The first camera it ever picks it cuts to. Without a live virtual camera it leaves
/// the camera alone. Blends run on scaled time, so they wait while the time scale is 0.
/// It works in its LateUpdate: targets moved in Update (or in the LateUpdate of components enabled before the
/// brain) are followed in the same frame, and code that reads the camera in a later LateUpdate sees this frame's pose.
/// </summary>
public sealed class CameraBrain : Component
{
    Camera? output;
    CameraBlend? blend;
    bool pickedOnce;

    /// <summary>The blend used when no custom entry covers the two cameras; ease in and out over 2 s unless set.</summary>
    public CameraBlendDefinition DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 2f);

    /// <summary>Blends for particular pairs of cameras; replace the table or set null to have none.</summary>
    public CameraBlendTable? CustomBlends { get; set; }

    /// <summary>The camera the brain drives: the one on its object.</summary>
    public Camera? OutputCamera => output is { IsAlive: true } ? output : output = GetComponent<Camera>();

    /// <summary>The virtual camera the brain is on (or blending to), or null before it picked one.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>The running blend, or null.</summary>
    public CameraBlend? ActiveBlend => blend;

    public bool IsBlending => blend is not null;

    /// <summary>The blend that going from <paramref name="from"/> to <paramref name="to"/> would use.</summary>
    public CameraBlendDefinition BlendBetween(VirtualCamera? from, VirtualCamera to)
    {
        if (from is not null && CustomBlends is { } table && table.TryFind(from.Name, to.Name, out CameraBlendDefinition custom)) return custom;
        return DefaultBlend;
    }

    public Vector3 WorldToViewportPoint(Vector3 position) => RequireCamera().WorldToViewportPoint(position);

    public Vector3 ViewportToWorldPoint(Vector3 position) => RequireCamera().ViewportToWorldPoint(position);

    public Vector3 WorldToScreenPoint(Vector3 position) => RequireCamera().WorldToScreenPoint(position);

    public Vector3 ScreenToWorldPoint(Vector3 position) => RequireCamera().ScreenToWorldPoint(position);

    protected internal override void LateUpdate() => Step(Time.DeltaTime);

    /// <summary>One update: advance the blend, pick the camera, move the output camera.</summary>
    internal void Step(float deltaTime)
    {
        if (blend is not null)
        {
            blend.Elapsed += deltaTime;
            if (blend.IsComplete) blend = null;
        }
        var live = VirtualCamera.AllLive;
        VirtualCamera? best = null;
        for (int i = 0; i < live.Count; i++)
        {
            VirtualCamera candidate = live[i];
            candidate.UpdateState();
            if (best is null || candidate.Priority >= best.Priority) best = candidate;
        }
        if (best is null) return;
        if (!ReferenceEquals(best, ActiveVirtualCamera)) Switch(best);
        Apply(blend?.Evaluate() ?? best.State);
    }

    void Switch(VirtualCamera next)
    {
        VirtualCamera? previous = ActiveVirtualCamera is { IsAlive: true } alive ? alive : null;
        ActiveVirtualCamera = next;
        CameraBlendDefinition definition = BlendBetween(previous, next);
        if (!pickedOnce || definition.IsCut)
        {
            pickedOnce = true;
            blend = null;
            return;
        }
        // Cut short mid-way, the new blend starts from wherever the old one had got to.
        blend = blend is not null
            ? new CameraBlend(null, blend.Evaluate(), next, definition)
            : new CameraBlend(previous, previous?.State ?? CurrentState(), next, definition);
    }

    void Apply(in CameraState state)
    {
        if (OutputCamera is not { } camera) return;
        camera.Transform.SetPositionAndRotation(state.Position, state.Rotation);
        camera.FieldOfView = state.Lens.FieldOfView;
        camera.OrthographicSize = state.Lens.OrthographicSize;
        camera.NearClipPlane = state.Lens.NearClipPlane;
        camera.FarClipPlane = state.Lens.FarClipPlane;
    }

    CameraState CurrentState()
    {
        Camera camera = RequireCamera();
        return new CameraState(camera.Transform.Position, camera.Transform.Rotation,
            new LensSettings(camera.FieldOfView, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane));
    }

    Camera RequireCamera() => OutputCamera ?? throw new InvalidOperationException($"the camera brain on '{Name}' has no camera on its object");
}
