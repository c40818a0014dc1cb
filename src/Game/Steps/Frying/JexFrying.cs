using Sizzle.Engine.Rendering;
using Sizzle.Engine.Audio;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Cindervale;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// Pan-frying: the ordered meat drops into the pan and cooks; the player flips it as often as wanted and presses
/// Next. The doneness comes from the two face clocks; the pieces' meshes and their own (browned) materials go on
/// to the later steps. Its presence makes the customer's order a cooking order: meat and doneness.
/// </summary>
public partial class JexFrying : JexStep, IOrderTextStep, IPreparedForOrder
{
    public OrderStepKind OrderStepKind => OrderStepKind.Frying;

    public string OrderText => string.Empty;

    public event Action? onFlipMeatBegin;
    public event Action? onFlipMeatCompleted;

    public Transform? initialPosition;

    /// <summary>The oil film's material, told every frame where the meat lies on the pan.</summary>
    public Material? oilOnPanMat;

    /// <summary>The oil film, made to follow the meat across the pan; may be absent.</summary>
    public Transform? oilOnPanObj;
    public SoftbodyBonesBlueprint? softbodyBonesBlueprint;
    public Template? dropletParticleSystemPrefab;
    public Template? sizzleParticleSystemPrefab;
    public Template? smokeParticleSystemPrefab;
    public Engine.Physics.RigidbodyConstraints rigidbodyConstraints = Engine.Physics.RigidbodyConstraints.FreezeRotation;
    /// <summary>Edge of each piece's cook-state textures, in texels.</summary>
    public int fryingTextureSize = 512;
    public GameObject? parentFlipMeatController;
    public DonenessLevelConfig donenessLevelConfig = new();
    public HeatPlane? heatPlane;
    public float flipButtonDelay = 0.5f;
    public Button? nextButton;
    public Button? flipButton;
    public List<SubObject> subObjects = new();
    public AudioSource? audioSource;
    public AudioSource? flipAudioSource;
    public JexFryingUI? jexFryingUI;

    /// <summary>How loud the sizzle is at full volume: the heat knob sets it, flips fade under it.</summary>
    public float sizzleLoudness = 1f;

    JexCookRequirement requirement;
    readonly List<SpawnCookObject> meshObjects = new();
    bool isCompleted;
    bool isFliping;
    bool buttonsWired;

    public bool IsFliping => isFliping;

    public IReadOnlyList<SpawnCookObject> MeshObjects => meshObjects;

    protected override void Awake() => WireButtons();

    void WireButtons()
    {
        if (buttonsWired) return;
        buttonsWired = true;
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        flipButton?.OnClick.AddListener(OnFlipClicked);
        flipButton?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        flipButton?.OnClick.RemoveListener(OnFlipClicked);
        CleanUpSpawnedMeshes();
    }

    public override bool IsCompleted() => isCompleted;

    /// <summary>The pan plays the ordered cut's own recorded fall and flip, unless the step was given one.</summary>
    public void PrepareFor(JexCookRequirement requirement) => softbodyBonesBlueprint ??= requirement.MeatInfo?.recordedMotion?.Invoke();

    public override void Setup()
    {
        var data = RequireCookData();
        BattleChat.ShowInBattle(data);
        data.GetData(CookDataConst.COOK_REQUIREMENT, out requirement);
        data.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel required);
        if (GrillUI.Instance is { } grill)
        {
            grill.EnableTargetImage(false);
            grill.SetTargetTitle(required.ToString());
            grill.Show();
        }
        if (jexFryingUI is not null)
        {
            jexFryingUI.requiredDoneness = required;
            jexFryingUI.donenessLevelConfig = donenessLevelConfig;
        }
        base.Setup();
        CleanUpSpawnedMeshes();
        meshObjects.Clear();
        if (data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is not null)
            foreach (var meshData in meshes) meshObjects.Add(Spawn(meshData));
        if (audioSource is not null)
        {
            audioSource.Volume = sizzleLoudness;
            audioSource.Loop = true;
            audioSource.Play();
        }
        StartRoutine(CommonCoroutine.Delay(flipButtonDelay, false, ShowFlipButton));
    }

    void ShowFlipButton() => flipButton?.GameObject.SetActive(true);

    public override JexCookData GetCookData()
    {
        GrillUI.Instance?.Hide();
        audioSource?.Stop();
        BattleChat.HideInBattle(RequireCookData());
        return base.GetCookData();
    }

    public override void RaiseEventOnStepCompleted()
    {
        foreach (var record in meshObjects) record.CleanUpStepCompleted();
        base.RaiseEventOnStepCompleted();
    }

    public void OnFlipClicked() => FlipMeat(FlipDirection.FromDraw(Random.Value));

    public void FlipMeat(Vector3 direction)
    {
        if (isFliping) return;
        StartRoutine(CR_FlipMeat(direction));
    }

    IEnumerator<object?> CR_FlipMeat(Vector3 direction)
    {
        onFlipMeatBegin?.Invoke();
        isFliping = true;
        StartRoutine(CommonCoroutine.LerpFactor(0.2f, FadeSizzleDown));
        int counter = meshObjects.Count;
        foreach (var record in meshObjects) record.meatFlipper.Flip(direction, () => counter--);
        while (counter > 0) yield return null;
        if (flipAudioSource is not null && flipAudioSource.Clip is { } whoosh) flipAudioSource.PlayOneShot(whoosh);
        isFliping = false;
        StartRoutine(CommonCoroutine.LerpFactor(0.2f, FadeSizzleUp));
        if (audioSource is not null)
        {
            audioSource.Loop = true;
            if (!audioSource.IsPlaying) audioSource.Play();
        }
        onFlipMeatCompleted?.Invoke();
    }

    void FadeSizzleDown(float f)
    {
        if (audioSource is not null) audioSource.Volume = (1f - 0.8f * f) * sizzleLoudness;
    }

    void FadeSizzleUp(float f)
    {
        if (audioSource is not null) audioSource.Volume = (0.2f + 0.8f * f) * sizzleLoudness;
    }

    public void OnNextButtonClicked()
    {
        var data = RequireCookData();
        data.SetData(CookDataConst.DONENESS, CalculateDonenessLevel());
        var meshes = new List<MeshData>(meshObjects.Count);
        foreach (var record in meshObjects) meshes.Add(new MeshData { mesh = record.HandOnMesh(), materials = record.materials });
        data.SetData(CookDataConst.MESH_DATA, meshes);
        isCompleted = true;
    }

    public DonenessLevel CalculateDonenessLevel() =>
        donenessLevelConfig.LevelOfFaceClocks(jexFryingUI?.FrontClockValue ?? 0f, jexFryingUI?.BackClockValue ?? 0f);

    public void CleanUpSpawnedMeshes()
    {
        foreach (var record in meshObjects) record.CleanUpLevelCompleted();
    }
}
