/*
 * Runs the step from spawned meat to the Next button. Setup clears old pieces and spawns one per
 * mesh in the cook data, and has to come before the step-started event, which hands the first
 * piece to the depth renderer. The flip button and the four swipes all go through FlipMeat, whose
 * routine starts every piece's flipper and waits for their callbacks. Next only sets a flag that
 * IsCompleted reports; the completed event then destroys the step's object, and OnDestroy unhooks
 * the controls and clears the pieces.
 */
using System.Collections;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Steps;
using Cindervale;
using Cindervale.Utils;

namespace Sizzle.Game.Core.Recording;

/// <summary>
/// A developer step that makes the motions the meat plays: each piece of the level's meat drops onto the board as
/// a real soft body, the first piece's fall-off is recorded into <see cref="softbodyBonesBlueprint"/>, and the
/// flip button (or a swipe) flips the pieces with the flip rig. Next ends the step.
/// </summary>
public partial class JexSoftbodyRecordingMotion : JexStep
{
    public const string DepthRendererName = "CustomDepthTextureRenderer";
    /// <summary>
    /// Spawn puts pieces on this layer and the salt cast looks only there, so both have to use the
    /// same name.
    /// </summary>
    public const string SeasoningLayer = "Seasoning";

    /// <summary>Raised when salt lands on a piece.</summary>
    public event Action? OnAddSalt;

    public Transform? spawnPosition;
    public SoftbodyBonesBlueprint? softbodyBonesBlueprint;
    /// <summary>
    /// Copied for each piece before the mesh is built into it, so the template stays unchanged;
    /// Spawn throws when it is unset.
    /// </summary>
    public SoftBodyBlueprint? softbodyBlueprintTemplate;
    public SoftBodyCollisionMaterial? collisionMaterialTemplate;
    public ParticleSystemCollisionEventDispatcher? onSaltCollisionDispatcher;
    public GameObject? parentFlipMeatController;
    public Button? flipButton;
    public Button? nextButton;
    public HoldDragWorldControl? holdDragWorldControl;
    public List<SubObject> subObjects = new();
    public Material? cuttingBoardSynthesisMat;
    public RenderTexture? cuttingBoardSeasoningTexture;
    public RenderTexture? cuttingBoardMasterRenderTexture;

    /// <summary>
    /// True from the toss until the last piece has called back; FlipMeat refuses new flips
    /// meanwhile.
    /// </summary>
    bool isFlipping;
    bool isCompleted;
    GameObject? customDepthTextureRendererGO;
    readonly List<SpawnCookObject> meshObjects = new();
    Action<GameObject, List<ParticleCollisionEvent>>? saltHandler;

    public bool IsFlipping => isFlipping;

    public IReadOnlyList<SpawnCookObject> MeshObjects => meshObjects;

    /// <summary>The depth renderer made when the step started, until it completes.</summary>
    public GameObject? DepthRendererObject => customDepthTextureRendererGO;

    protected override void Awake()
    {
        // Set before OnEnable subscribes it; a null handler would add nothing to the event.
        saltHandler = OnSaltCollision;
        flipButton?.OnClick.AddListener(OnFlipButtonClicked);
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        holdDragWorldControl ??= GetComponent<HoldDragWorldControl>();
        if (holdDragWorldControl is { } drag)
        {
            drag.OnSwipeLeft += FlipLeft;
            drag.OnSwipeRight += FlipRight;
            drag.OnSwipeDown += FlipBack;
            drag.OnSwipeUp += FlipForward;
        }
    }

    protected override void OnEnable()
    {
        if (onSaltCollisionDispatcher is not null) onSaltCollisionDispatcher.OnParticleCollisionEvent += saltHandler;
    }

    protected override void OnDisable()
    {
        if (onSaltCollisionDispatcher is not null) onSaltCollisionDispatcher.OnParticleCollisionEvent -= saltHandler;
    }

    protected override void OnDestroy()
    {
        flipButton?.OnClick.RemoveListener(OnFlipButtonClicked);
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        if (holdDragWorldControl is { } drag)
        {
            drag.OnSwipeLeft -= FlipLeft;
            drag.OnSwipeRight -= FlipRight;
            drag.OnSwipeDown -= FlipBack;
            drag.OnSwipeUp -= FlipForward;
        }
        CleanUp();
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        // Clearing first keeps a repeated Setup from piling up pieces, and empties the list so
        // that the first new piece is again the recorded one.
        CleanUp();
        var data = RequireCookData();
        BattleChat.ShowInBattle(data);
        // The count is read before the new piece is added: with three meshes it is 0, 1, 2, so
        // only the first spawns with a tracker.
        if (data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is not null)
            foreach (var meshData in meshes) meshObjects.Add(Spawn(meshData, record: meshObjects.Count == 0));
        base.Setup();
    }

    public override JexCookData GetCookData()
    {
        BattleChat.HideInBattle(RequireCookData());
        return base.GetCookData();
    }

    public override void RaiseEventOnStepStarted()
    {
        if (customDepthTextureRendererGO is not null) Destroy(customDepthTextureRendererGO);
        var camera = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        customDepthTextureRendererGO = new GameObject(DepthRendererName);
        customDepthTextureRendererGO.Transform.SetParent(camera?.Transform, false);
        customDepthTextureRendererGO.Transform.ResetTransform();
        var depth = customDepthTextureRendererGO.AddComponent<CustomDepthTextureRenderer>();
        depth.depthTextureMode = DepthTextureMode.Depth;
        // Without meat there is no piece to show in the depth texture.
        if (meshObjects.Count > 0 && meshObjects[0].obj.GetComponent<Renderer>() is { } renderer) depth.OnAddRenderer(renderer);
        base.RaiseEventOnStepStarted();
    }

    public override void RaiseEventOnStepCompleted()
    {
        if (customDepthTextureRendererGO is not null) Destroy(customDepthTextureRendererGO);
        customDepthTextureRendererGO = null;
        if (cuttingBoardSynthesisMat is not null) Destroy(cuttingBoardSynthesisMat);
        foreach (var texture in new[] { cuttingBoardSeasoningTexture, cuttingBoardMasterRenderTexture })
        {
            if (texture is null) continue;
            texture.Release();
            Destroy(texture);
        }
        Destroy(GameObject);
        base.RaiseEventOnStepCompleted();
    }

    public void OnFlipButtonClicked() => FlipMeat(FlipDirection.FromDraw(Random.Value));

    public void OnNextButtonClicked()
    {
        // The data is written before the flag is set, so whoever sees the step completed also
        // finds the value.
        RequireCookData().SetData(CookDataConst.FLAVOR, false);
        isCompleted = true;
    }

    /// <summary>Flips every piece towards a horizontal world direction; ignored while a flip runs.</summary>
    public void FlipMeat(Vector3 direction)
    {
        // A flipper drops a running flip without its callback, so an overlapping flip would leave
        // the first routine's counter above zero and its wait would never end.
        if (isFlipping) return;
        StartRoutine(CR_FlipMeat(direction));
    }

    IEnumerator CR_FlipMeat(Vector3 direction)
    {
        // Leaves before the flag is set, so a flip without meat does not block later ones.
        if (meshObjects.Count == 0) yield break;
        isFlipping = true;
        int counter = meshObjects.Count;
        // The callbacks share one counter: three pieces take it from 3 to 0. Each comes when its
        // piece lands, before the settle time, and the sound then plays once for all.
        foreach (var record in meshObjects) record.meatFlipper.Flip(direction, () => counter--);
        while (counter > 0) yield return null;
        SFXManager.Instance?.PlayFlipSFX();
        isFlipping = false;
    }

    /// <summary>
    /// Named methods rather than lambdas, so that OnDestroy can remove the same handlers from the
    /// swipe events.
    /// </summary>
    void FlipLeft() => FlipMeat(Vector3.Left);

    void FlipRight() => FlipMeat(Vector3.Right);

    void FlipBack() => FlipMeat(Vector3.Back);

    void FlipForward() => FlipMeat(Vector3.Forward);

    /// <summary>Salt that lands on a piece: looked for straight below where each grain hit.</summary>
    public void OnSaltCollision(GameObject other, List<ParticleCollisionEvent> collisionEvents)
    {
        int layer = Layers.NameToIndex(SeasoningLayer);
        // An unknown layer has to stop here: C# masks the shift count, so 1 << -1 would select
        // layer 31 instead of nothing.
        if (layer < 0) return;
        int mask = 1 << layer;
        foreach (var collision in collisionEvents)
        {
            // The sphere starts above the grain and sweeps down: for a hit at height 0.5 its
            // centre starts at 2.5 and its underside at 1.5. The event is raised once per grain
            // that finds a piece, not once per call.
            if (!Physics.SphereCast(collision.Intersection + Vector3.Up * 2f, 1f, Vector3.Down, out var hit, 500f, mask)) continue;
            if (hit.Collider is { } collider && collider.GameObject.Name == MeatObjectName && meshObjects.Count > 0) OnAddSalt?.Invoke();
        }
    }

    /// <summary>Destroys the pieces and their copies; the sub-objects come back to the step first, to serve the next pieces.</summary>
    void CleanUp()
    {
        // A sub-object still parented to a piece would be destroyed with it, so this loop has to
        // run before the pieces go.
        foreach (var sub in subObjects)
            if (sub.obj is { IsAlive: true } attached) attached.Transform.SetParent(Transform, false);
        foreach (var record in meshObjects) record.CleanUp();
        meshObjects.Clear();
    }
}
