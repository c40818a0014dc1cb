using Cindervale;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Meshes;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// Slicing: the player takes a knife from the knife dock and holds a finger down to cut the fried steak into slices,
/// one stroke a slice. Each cut slice leaves the steak (soft and tipped over, falling, or the halves swung apart),
/// the cut faces show how done the meat is, and the served dish goes on with the cook data.
/// </summary>
public partial class JexCutIntoSlices : JexStep, ICutIntoSlicesStepBase
{
    /// <summary>Completion follows the last cut by this long, so the last slice is seen to fall.</summary>
    public const float CompleteDelay = 2f;

    /// <summary>The last slice is released this long after the last cut.</summary>
    public const float LastSliceDelay = 0.3f;

    public event Action? onFirstSlice;
    public event Action? onSlicing;

    public bool enableRequiredUI = true;
    public SoftBodyBlueprint? softBodyBluePrintPrefab;
    public SoftBodyCollisionMaterial? collisionMaterialPrefab;
    public GameObject? steakSlicesHolder;
    public CuttingType cuttingType = CuttingType.SoftBody;
    public float cuttingForce = 2f;
    public InsideMeatTextureList? insideMeatTextures;
    public DiskObject? diskObject;
    public Vector3 firstCTAAnchoredPosition = new(0f, 850f, 0f);
    public string CTAContent = "PICK YOUR KNIFE";
    public bool notSetPreviousSkinMat;
    public bool notSetMatAtAll;
    public GameObject? opponentDiskObject;
    public List<GameObject> steakSlices = new();

    bool isCompleted;
    int sliceIndex;
    float slicesCounter;
    DonenessLevel donenessLevel;
    DonenessLevel requiredDonenessLevel;
    SoftBodySolver? solver;
    KnifePicker? knifePicker;
    JexCutIntoSlicesKnifeController? cutIntoSlicesKnifeController;
    Action? lastItemPicked;
    Action? controlBegin;
    Action? sliceSteak;

    public DonenessLevel DonenessLevel => donenessLevel;

    public float SlicesCounter => slicesCounter;

    public int SliceIndex => sliceIndex;

    public KnifePicker? KnifePicker => knifePicker;

    public JexCutIntoSlicesKnifeController? KnifeController => cutIntoSlicesKnifeController;

    protected override void Awake()
    {
        isCompleted = false;
        CollectSteakSlices();
        // The solver may stand above the step or, as ours does, under it below the board with the slices.
        solver = GetComponentInParent<SoftBodySolver>(includeInactive: true) ?? GetComponentInChildren<SoftBodySolver>(includeInactive: true);
        knifePicker = GetComponentInChildren<KnifePicker>(includeInactive: true);
        cutIntoSlicesKnifeController = GetComponentInChildren<JexCutIntoSlicesKnifeController>(includeInactive: true);
        lastItemPicked = OnLastItemPicked;
        controlBegin = OnControlBegin;
        sliceSteak = SliceSteak;
    }

    protected override void OnEnable()
    {
        if (knifePicker is not null)
        {
            knifePicker.onLastItemPicked.AddListener(lastItemPicked!);
            knifePicker.onControlBegin.AddListener(controlBegin!);
        }
        if (cutIntoSlicesKnifeController is not null) cutIntoSlicesKnifeController.onSlicingAnimationCompleted += sliceSteak;
    }

    protected override void OnDisable()
    {
        if (knifePicker is not null)
        {
            knifePicker.onLastItemPicked.RemoveListener(lastItemPicked!);
            knifePicker.onControlBegin.RemoveListener(controlBegin!);
        }
        if (cutIntoSlicesKnifeController is not null) cutIntoSlicesKnifeController.onSlicingAnimationCompleted -= sliceSteak;
    }

    // The served dish leaves the step for the customer's table, which outlives the level: it goes with the level.
    protected override void OnDestroy()
    {
        if (diskObject is { IsAlive: true } dish && dish.Transform.Root != Transform.Root) DestroyImmediate(dish.GameObject);
        ReleaseCutMeshes();
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        slicesCounter = 0f;
        base.Setup();
        CTAController.Instance?.Show(CTAContent, new Vector2(firstCTAAnchoredPosition.X, firstCTAAnchoredPosition.Y), null, false);
        var data = RequireCookData();
        if (enableRequiredUI)
        {
            data.GetData(CookDataConst.COOKTARGET_SPRITE, out Sprite? sprite);
            data.GetData(CookDataConst.DONENESS_REQ, out requiredDonenessLevel);
            if (GrillUI.Instance is { } grill)
            {
                if (sprite is not null) grill.SetTargetImage(sprite);
                grill.SetTargetTitle(requiredDonenessLevel.ToString());
                grill.Show();
            }
        }
        data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes);
        data.GetData(CookDataConst.DONENESS, out donenessLevel);
        GrillUI.Instance?.EnableTargetImage(true);
        var fried = meshes is { Count: > 0 } ? meshes[0] : null;
        if (steakSlices.Count == 0 && fried is not null) CutFriedSteak(fried);
        var skin = fried?.materials is { Count: > 0 } friedMaterials ? friedMaterials[0] : null;
        var cutFace = CutFaceMaterial(donenessLevel);
        foreach (var slice in steakSlices) DressSlice(slice, skin, cutFace);
        if (diskObject is not null)
        {
            LayDish(fried);
            foreach (var slice in diskObject.steakSlices) DressSlice(slice, skin, cutFace);
        }
    }

    public override JexCookData GetCookData()
    {
        if (enableRequiredUI) GrillUI.Instance?.Hide();
        SlicingUI.Instance?.Hide();
        return base.GetCookData();
    }

    public EmojiType GetEmojiType()
    {
        if (donenessLevel is DonenessLevel.Raw or DonenessLevel.Burnt) return EmojiType.Sad;
        return donenessLevel == requiredDonenessLevel ? EmojiType.Love : EmojiType.Neutral;
    }

    public void OnNextButtonClicked() => isCompleted = true;

    void OnLastItemPicked() => CTAController.Instance?.HideImmediately();

    void OnControlBegin()
    {
        if (SlicingUI.Instance is not { } gauge) return;
        gauge.SetProgression(Progress());
        gauge.Show();
    }

    /// <summary>The gauge's share: full at the last cut, and no fuller for strokes after it; a single piece has nothing to cut.</summary>
    public float Progress() => steakSlices.Count > 1 ? MathF.Min(slicesCounter / (steakSlices.Count - 1), 1f) : 1f;

    /// <summary>One finished knife stroke: the next slice leaves the steak; after the last, the step completes.</summary>
    public void SliceSteak()
    {
        slicesCounter += 1f;
        if (slicesCounter == 1f) onFirstSlice?.Invoke();
        else onSlicing?.Invoke();
        SlicingUI.Instance?.SetProgression(Progress());
        int count = steakSlices.Count;
        if (sliceIndex >= count - 1) return;
        switch (cuttingType)
        {
            case CuttingType.SoftBody:
                MakeSoftBody(steakSlices[sliceIndex], cuttingForce);
                break;
            case CuttingType.SolidBody:
                steakSlices[sliceIndex].Transform.Parent?.GetComponent<SliceAnimation>()?.StartFalling();
                break;
            default:
                steakSlicesHolder?.GetComponent<Animator>()?.SetTrigger("Rotate");
                StartRoutine(CommonCoroutine.Delay(CompleteDelay, false, SetComplete));
                return;
        }
        sliceIndex++;
        if (sliceIndex < count - 1) return;
        StartRoutine(CommonCoroutine.Delay(LastSliceDelay, false, ReleaseLastSlice));
        StartRoutine(CommonCoroutine.Delay(CompleteDelay, false, SetComplete));
    }

    void ReleaseLastSlice()
    {
        var last = steakSlices[^1];
        if (cuttingType == CuttingType.SoftBody) MakeSoftBody(last, 0f);
        else last.Transform.Parent?.GetComponent<SliceAnimation>()?.StartFalling();
    }

    void SetComplete()
    {
        var data = RequireCookData();
        if (diskObject is not null)
        {
            data.SetData(CookDataConst.DISK_OBJECT, diskObject.GameObject);
            if (data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _) && opponentDiskObject is not null)
            {
                data.SetData(CookDataConst.OPPONENT_DISK_OBJECT, opponentDiskObject);
                opponentDiskObject.GetComponent<RuntimeMeshCombine>()?.MergeMesh("SelectedMeat", DiskObject.NonSteakSlice);
            }
            diskObject.GetComponent<RuntimeMeshCombine>()?.MergeMesh("SelectedMeat", DiskObject.NonSteakSlice);
        }
        if (steakSlices.Count > 0 && steakSlices[0].GetComponent<Renderer>() is { } first)
            data.SetData(CookDataConst.COOK_MATERIALS, first.SharedMaterials);
        isCompleted = true;
    }

    /// <summary>The cut face for a doneness: the first look of that doneness in the list, or a plain material.</summary>
    Material CutFaceMaterial(DonenessLevel level)
    {
        if (insideMeatTextures is not null)
            foreach (var look in insideMeatTextures.list)
                if (look.donenessLevel == level && look.material is not null) return look.material;
        return new Material(ShaderNames.Standard, "Cut Face");
    }

    void DressSlice(GameObject slice, Material? skin, Material cutFace)
    {
        if (slice.GetComponent<Renderer>() is not { } renderer) return;
        var materials = new List<Material?>(renderer.SharedMaterials);
        if (!notSetPreviousSkinMat && skin is not null)
        {
            if (materials.Count == 0) materials.Add(skin);
            else materials[0] = skin;
        }
        // A slice cut from the fried piece already has its cut-face sub-mesh last, with no material yet.
        if (materials.Count > 0 && materials[^1] is null) materials[^1] = cutFace;
        else materials.Add(cutFace);
        if (!notSetMatAtAll) renderer.SharedMaterials = materials.ToArray();
    }

    void CollectSteakSlices()
    {
        steakSlices.Clear();
        if (steakSlicesHolder is null) return;
        var filters = steakSlicesHolder.GetComponentsInChildren<MeshFilter>();
        foreach (var filter in filters)
            if (filter.GameObject.Name != DiskObject.NonSteakSlice) steakSlices.Add(filter.GameObject);
    }
}
