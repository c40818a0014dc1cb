using System.Collections;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;
using ConstLayers = Orvantis.Const.Const.EngineLayerMask;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// Photographs the still restaurant around it once, hides the real objects and shows the photograph as the main
/// camera's background, until told to show the real objects again. A step above it fakes the room while it runs.
/// The photograph is as large as the game area on screen, and is taken again when the window changes size.
/// </summary>
public class EnvironmentBackground : Component
{
    public const string RenderCommandBufferName = "Render_Environmens";

    public List<GameObject> environmentObjects = new();

    RenderTexture? backgroundRenderTexture;
    bool registered;
    JexStep? currentStep;
    Camera? snapshotCamera;
    Texture? backgroundBeforeSnapshot;
    Routine? snapshotRoutine;
    readonly HashSet<GameObject> activeObjectHashSet = new();

    /// <summary>True from <see cref="EnableFakeEnvironment"/> until <see cref="DisableFakeEnvironment"/>.</summary>
    public bool isEnabled { get; private set; }

    /// <summary>The photograph, or null once the component is destroyed.</summary>
    public RenderTexture? BackgroundTexture => backgroundRenderTexture;

    /// <summary>Photographs the environment (next frame), shows the photograph and hides the real objects.</summary>
    public void EnableFakeEnvironment()
    {
        isEnabled = true;
        Log.Info("Enable snapshot environments", this);
        StopRoutine(snapshotRoutine);
        snapshotRoutine = StartRoutine(CR_Snapshot());
    }

    /// <summary>Shows the real objects that were showing when they were hidden, and drops the photograph.</summary>
    public void DisableFakeEnvironment()
    {
        isEnabled = false;
        Log.Info("Disable snapshot environments", this);
        // A snapshot still waiting for its frame would hide the room after it was asked back.
        StopRoutine(snapshotRoutine);
        snapshotRoutine = null;
        Unregister();
        foreach (var hidden in activeObjectHashSet)
            if (hidden.IsAlive) hidden.SetActive(true);
        activeObjectHashSet.Clear();
    }

    protected override void Awake()
    {
        backgroundRenderTexture = new RenderTexture(Screen.AreaPixelWidth, Screen.AreaPixelHeight, 24, RenderTextureFormat.ARGB32, RenderCommandBufferName);
        currentStep = GetComponentInParent<JexStep>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (currentStep is null) return;
        currentStep.OnStepStarted += EnableFakeEnvironment;
        currentStep.OnStepCompleted += DisableFakeEnvironment;
    }

    protected override void OnDisable()
    {
        if (currentStep is null) return;
        currentStep.OnStepStarted -= EnableFakeEnvironment;
        currentStep.OnStepCompleted -= DisableFakeEnvironment;
    }

    protected override void LateUpdate()
    {
        if (!registered || backgroundRenderTexture is null) return;
        if (backgroundRenderTexture.Width != Screen.AreaPixelWidth || backgroundRenderTexture.Height != Screen.AreaPixelHeight) TakeSnapshot();
    }

    protected override void OnDestroy()
    {
        Unregister();
        DestroyImmediate(backgroundRenderTexture);
        backgroundRenderTexture = null;
    }

    IEnumerator CR_Snapshot()
    {
        GameObject.SetLayerRecursively(ConstLayers.EnvironmentBackground, true);
        yield return null;
        snapshotRoutine = null;
        if (!TakeSnapshot()) yield break;
        Register();
        // Asked again while faked, the room is already hidden: keep what was showing before, not nothing.
        foreach (var environment in environmentObjects)
            if (environment is { IsAlive: true, ActiveSelf: true }) activeObjectHashSet.Add(environment);
        foreach (var environment in environmentObjects)
            if (environment is { IsAlive: true }) environment.SetActive(false);
    }

    /// <summary>
    /// Draws the environment layer alone from the main camera into the photograph at the game area's size, with
    /// the hidden objects shown for the shot, and leaves the camera as it found it.
    /// </summary>
    bool TakeSnapshot()
    {
        Camera? camera = MainCamera.Find();
        if (camera is null || backgroundRenderTexture is null)
        {
            Log.Warning("There is no main camera to photograph the environment with.", this);
            return false;
        }
        backgroundRenderTexture.Resize(Screen.AreaPixelWidth, Screen.AreaPixelHeight);
        foreach (var hidden in activeObjectHashSet)
            if (hidden.IsAlive) hidden.SetActive(true);
        int cullingMask = camera.CullingMask;
        RenderTexture? target = camera.TargetTexture;
        Texture? background = camera.BackgroundTexture;
        if (ReferenceEquals(background, backgroundRenderTexture)) camera.BackgroundTexture = backgroundBeforeSnapshot;
        camera.CullingMask = 1 << ConstLayers.EnvironmentBackground;
        camera.TargetTexture = backgroundRenderTexture;
        camera.Render();
        camera.TargetTexture = target;
        camera.CullingMask = cullingMask;
        camera.BackgroundTexture = background;
        foreach (var hidden in activeObjectHashSet)
            if (hidden.IsAlive) hidden.SetActive(false);
        snapshotCamera = camera;
        return true;
    }

    void Register()
    {
        if (registered || snapshotCamera is null) return;
        backgroundBeforeSnapshot = snapshotCamera.BackgroundTexture;
        snapshotCamera.BackgroundTexture = backgroundRenderTexture;
        registered = true;
    }

    void Unregister()
    {
        if (!registered) return;
        registered = false;
        if (snapshotCamera is { IsAlive: true } && ReferenceEquals(snapshotCamera.BackgroundTexture, backgroundRenderTexture))
            snapshotCamera.BackgroundTexture = backgroundBeforeSnapshot;
        backgroundBeforeSnapshot = null;
    }
}
