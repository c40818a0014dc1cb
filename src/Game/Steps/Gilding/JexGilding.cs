using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// Gilding: the cooked steak lies on the board under invisible gold leaves; a tap on one lays it on the meat. The
/// share of leaves laid fills the gauge; Flip turns the steak to gild its other face. The step ends with Next (shown
/// at nine tenths) or when every leaf is laid and the finger lifts, handing on the share as the gilding progress.
/// </summary>
public partial class JexGilding : JexStep
{
    /// <summary>Share of leaves laid at which Next shows.</summary>
    public const float NextShownAt = 0.9f;

    public GameObject? parentFlipMeatController;
    public Button? nextButton;
    public Button? flipButton;
    public GameObject? steakObj;
    public List<GoldLeaf> goldLeaves = new();
    public Image? progressCore;
    public string CTAStickContent = "Tap to stick the gold leaves";
    public Vector2 CTAAnchoredPosition;
    public Vector2 CTAAnchoredPositionSecond;
    public AudioSource? audioSource;
    public float delayOnComplete = 0.5f;

    /// <summary>How the leaves are cut and laid on the steak the level brings.</summary>
    public GoldLeafLayout leafLayout = new();

    /// <summary>The sparkle burst where a leaf lands.</summary>
    public ParticleSystem? sparkles;

    bool isCompleted;
    bool isFliping;
    bool isDone;
    int goldLeavesCount;
    readonly List<SpawnCookObject> meshObjects = new();
    readonly List<RaycastHit> tapHits = new();
    Action<GameObject>? leafStuck;

    public int GoldLeavesCount => goldLeavesCount;

    public bool IsFliping => isFliping;

    /// <summary>The share of leaves laid, 0..1.</summary>
    public float Fill => progressCore?.FillAmount ?? ShareLaid();

    public IReadOnlyList<SpawnCookObject> MeshObjects => meshObjects;

    protected override void Awake()
    {
        isCompleted = false;
        leafStuck = OnLeafStuck;
        nextButton?.OnClick.AddListener(EndStep);
        flipButton?.OnClick.AddListener(OnFlipClicked);
        if (nextButton is not null) nextButton.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(EndStep);
        flipButton?.OnClick.RemoveListener(OnFlipClicked);
        CleanUpSpawnedMeshes();
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        StartRoutine(ShowCTA());
        base.Setup();
        CleanUpSpawnedMeshes();
        if (RequireCookData().GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is not null && steakObj is not null)
            foreach (var meshData in meshes) meshObjects.Add(Setup(meshData, steakObj));
        LayLeaves();
        goldLeavesCount = 0;
        float fill = ShareLaid();
        if (progressCore is not null) progressCore.FillAmount = fill;
        if (GildingUI.Instance is { } gauge)
        {
            gauge.SetProgression(fill);
            gauge.Show();
        }
    }

    public override JexCookData GetCookData()
    {
        GildingUI.Instance?.Hide();
        return base.GetCookData();
    }

    IEnumerator<object?> ShowCTA()
    {
        CTAController.Instance?.Show(CTAStickContent, CTAAnchoredPosition, CTAAnchoredPositionSecond, autoHideWhenTouchScreen: true);
        while (goldLeavesCount <= 0) yield return null;
        CTAController.Instance?.Hide();
    }

    /// <summary>The leaves for the steak the level brought: without a steak the template's leaves stay as they are.</summary>
    void LayLeaves()
    {
        if (steakObj is null || steakObj.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        foreach (var leaf in goldLeaves)
            if (leaf.IsAlive) DestroyImmediate(leaf.GameObject);
        goldLeaves = leafLayout.Lay(steakObj.Transform, mesh);
        // The leaves hug the steak's body: left to find their overlap with it every physics step, they would cost
        // more than the whole step.
        foreach (var record in meshObjects)
            if (record.meatFlipper.GetComponent<MeshCollider>() is { } body)
                foreach (var leaf in goldLeaves)
                    if (leaf.GetComponent<MeshCollider>() is { } sheet) Physics.IgnoreCollision(sheet, body);
    }

    protected override void Update()
    {
        if (isCompleted) return;
        if (DeveloperShortcut.CompleteStepPressed()) EndStep();
        if (Input.GetMouseButtonDown(0) && EventSystem.Current?.PointerPressStartedOverUI() != true && TappedLeaf() is { } leaf)
            leaf.StartGilding(leafStuck);
        if (Input.GetMouseButtonUp(0) && Fill >= 1f && !isDone)
        {
            isDone = true;
            StartRoutine(CR_DelayBeforeEnd());
        }
    }

    /// <summary>
    /// The leaf under the pointer. The steak's physics hull wraps it a little loosely, so where the hull is what the
    /// ray meets first, a leaf lying just inside it (in a dip of the meat) still takes the tap; a leaf on the face
    /// underneath is a whole steak further on and does not.
    /// </summary>
    GoldLeaf? TappedLeaf()
    {
        var camera = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.RaycastNonAlloc(ray, tapHits) == 0) return null;
        var first = tapHits[0];
        if (first.Collider?.GetComponent<GoldLeaf>() is { } hit) return hit;
        if (first.Collider?.GameObject.Name != PhysicMeshObjectName) return null;
        for (int i = 1; i < tapHits.Count && tapHits[i].Distance <= first.Distance + leafLayout.hullSlack; i++)
            if (tapHits[i].Collider?.GetComponent<GoldLeaf>() is { } inside) return inside;
        return null;
    }

    IEnumerator<object?> CR_DelayBeforeEnd()
    {
        yield return new WaitForSeconds(delayOnComplete);
        if (isCompleted) yield break;
        RequireCookData().SetData(CookDataConst.GILDING_PROGRESS, Fill);
        isCompleted = true;
    }

    void OnLeafStuck(GameObject leaf)
    {
        if (audioSource is not null && audioSource.Clip is { } chime) audioSource.PlayOneShot(chime);
        if (sparkles is not null && leaf.GetComponent<SkinnedMeshRenderer>() is { } renderer)
            sparkles.Emit(renderer.Bounds.Center, 14);
        goldLeavesCount++;
        float fill = ShareLaid();
        if (progressCore is not null) progressCore.FillAmount = fill;
        GildingUI.Instance?.SetProgression(fill);
        if (nextButton is not null && nextButton.Transform.LocalScale != Vector3.One && fill >= NextShownAt)
            nextButton.Transform.LocalScale = Vector3.One;
    }

    float ShareLaid() => goldLeaves.Count == 0 ? 0f : (float)goldLeavesCount / goldLeaves.Count;

    /// <summary>Hands on the share of leaves laid and ends the step (Next, or the developer's key).</summary>
    public void EndStep()
    {
        if (isCompleted) return;
        RequireCookData().SetData(CookDataConst.GILDING_PROGRESS, Fill);
        isCompleted = true;
    }

    public void OnFlipClicked() => FlipMeat(FlipDirection.FromDraw(Random.Value));

    public void FlipMeat(Vector3 direction)
    {
        if (isFliping) return;
        StartRoutine(CR_FlipMeat(direction));
    }

    IEnumerator<object?> CR_FlipMeat(Vector3 direction)
    {
        isFliping = true;
        int counter = meshObjects.Count;
        foreach (var record in meshObjects) record.meatFlipper.Flip(direction, () => counter--);
        while (counter > 0) yield return null;
        SFXManager.Instance?.PlayFlipSFX();
        isFliping = false;
    }

    public void CleanUpSpawnedMeshes()
    {
        foreach (var record in meshObjects) record.CleanUp();
        meshObjects.Clear();
    }
}
