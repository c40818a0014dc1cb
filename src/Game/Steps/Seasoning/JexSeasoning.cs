using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Seasoning on the chopping board in use: the ordered meat lies on the board, the player takes spice jars from the
/// dock, holds one over the meat to sprinkle it, flips the meat for the other face and presses Next once the
/// seasoning is far enough. Every grain that lands on the meat raises <see cref="OnAddSalt"/>; the grains leave a
/// painted layer on the meat and the board that stays inside the step: the meat's meshes go on unchanged.
/// </summary>
public partial class JexSeasoning : JexStep, IOrderTextStep, IPreparedForOrder
{
    public const string SeasoningLayer = "Seasoning";

    public OrderStepKind OrderStepKind => OrderStepKind.Seasoning;

    public string OrderText => string.Empty;

    public event Action? OnAddSalt;

    public bool isFlipping;

    /// <summary>Shows the board in use and gives its object (a component that is an <see cref="IBoardInUse"/>).</summary>
    public Component? unlockableManager;
    public Transform? spawnPosition;
    public SoftbodyBonesBlueprint? softbodyBonesBlueprint;
    public ParticleSystemCollisionEventDispatcher? onSaltCollisionDispatcher;
    public float seasoningFadeOutDuration = 8f;
    public int seasoningSteakTextureSize = 256;
    public int seasoningCuttingBoardTextureSize = 512;
    public GameObject? parentFlipMeatController;
    public Button? nextButton;
    public Button? flipButton;
    public List<SubObject> subObjects = new();
    public GameObject? cuttingBoard;
    public string CTASeasoningContent = "DRAG";

    /// <summary>Where the instruction's first line stands: under the wishes panel, over the board's far edge.</summary>
    public Vector2 CTAAnchoredPosition = new(0f, -735f);
    public bool isCompleted;
    public JarManager? jarManager;

    /// <summary>The board's own picture, painted where grains land; the board's material shows it.</summary>
    public Texture2D? cuttingBoardSeasoningTexture;
    public GameObject? customDepthTextureRendererGO;

    /// <summary>How wide the cast is that looks under a landed grain for the meat.</summary>
    public float saltCastRadius = 0.06f;

    public readonly List<SpawnCookObject> meshObjects = new();
    public int currentSide;
    public int maxSide = 2;

    /// <summary>Seconds of grains that fill one face's bar.</summary>
    public float sideSaltDuration = 5f;

    float[]? sideProgress;
    bool buttonsWired;
    Material? boardOriginalMaterial;
    Material? boardPaintedMaterial;

    /// <summary>Seasoning of each face, 0 to 1, from the grains that landed while it was up.</summary>
    public float[] progresses => sideProgress ??= new float[maxSide];

    public IReadOnlyList<SpawnCookObject> MeshObjects => meshObjects;

    protected override void Awake()
    {
        isCompleted = false;
        if (buttonsWired) return;
        buttonsWired = true;
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        flipButton?.OnClick.AddListener(OnFlipButtonClicked);
    }

    protected override void OnEnable()
    {
        if (onSaltCollisionDispatcher is not null) onSaltCollisionDispatcher.OnParticleCollisionEvent += OnSaltCollision;
    }

    protected override void OnDisable()
    {
        if (onSaltCollisionDispatcher is not null) onSaltCollisionDispatcher.OnParticleCollisionEvent -= OnSaltCollision;
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        flipButton?.OnClick.RemoveListener(OnFlipButtonClicked);
        CleanUpPieces();
        CleanUpBoard();
    }

    public override void RaiseEventOnStepStarted()
    {
        // A level without meat has no piece whose depth to keep.
        if (meshObjects.Count > 0) customDepthTextureRendererGO = CustomDepthTextureRenderer.CreateForMainCamera(meshObjects[0].renderer).GameObject;
        base.RaiseEventOnStepStarted();
    }

    /// <summary>The pieces, their textures and the board's paint go; only the cook data goes on.</summary>
    public override void RaiseEventOnStepCompleted()
    {
        if (customDepthTextureRendererGO is not null) Destroy(customDepthTextureRendererGO);
        customDepthTextureRendererGO = null;
        CleanUpPieces();
        CleanUpBoard();
        base.RaiseEventOnStepCompleted();
    }

    public override bool IsCompleted() => isCompleted;

    /// <summary>The pieces play the ordered cut's recorded fall and flip, recorded behind the loading cover.</summary>
    public void PrepareFor(JexCookRequirement requirement) => softbodyBonesBlueprint ??= requirement.MeatInfo?.recordedMotion?.Invoke();

    public override void Setup()
    {
        var data = RequireCookData();
        jarManager = GetComponent<JarManager>();
        BattleChat.ShowInBattle(data);
        CTAController.Instance?.ShowImmediately(CTASeasoningContent, CTAAnchoredPosition, null, false);
        if (jarManager is not null) jarManager.OnJarFlipOut += OnJarSelected;
        CleanUpPieces();
        SetUpBoard();
        if (data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is not null)
            foreach (var meshData in meshes) meshObjects.Add(Spawn(meshData));
        if (meshObjects.Count == 0) Log.Warning($"[Seasoning] step '{Name}' has no meat to season", this);
        base.Setup();
    }

    void SetUpBoard()
    {
        CleanUpBoard();
        cuttingBoard = (unlockableManager as IBoardInUse)?.ShowBoardInUse();
        if (cuttingBoard is null) return;
        cuttingBoard.Layer = Layers.NameToIndex(SeasoningLayer);
        var renderer = cuttingBoard.GetComponentInChildren<MeshRenderer>();
        if (renderer is null || renderer.SharedMaterial is not { } material) return;
        int size = seasoningCuttingBoardTextureSize;
        cuttingBoardSeasoningTexture = new Texture2D(size, size, TextureFormat.RGBA32, false, "Board Seasoning");
        CopyPicture(material, cuttingBoardSeasoningTexture);
        boardOriginalMaterial = material;
        // The tint is in the picture now, so the grains keep their own colour on a tinted board.
        boardPaintedMaterial = new Material(material) { MainTexture = cuttingBoardSeasoningTexture, Color = Color.White };
        renderer.SharedMaterial = boardPaintedMaterial;
        var painter = cuttingBoard.GetComponent<SeasoningObject>() ?? cuttingBoard.AddComponent<SeasoningObject>();
        painter.saltBrush = onSaltCollisionDispatcher;
        painter.seasoningObject = renderer;
        painter.targetTexture = cuttingBoardSeasoningTexture;
        painter.Init();
    }

    /// <summary>The board's picture, tinted as it shows, at the paint texture's size, so grains land on the board the player sees.</summary>
    static void CopyPicture(Material from, Texture2D to)
    {
        var tint = from.Color;
        var wood = from.MainTexture as Texture2D;
        for (int y = 0; y < to.Height; y++)
            for (int x = 0; x < to.Width; x++)
            {
                var picture = wood?.GetPixelBilinear((x + 0.5f) / to.Width, (y + 0.5f) / to.Height) ?? Color.White;
                to.SetPixel(x, y, picture * tint);
            }
        to.Apply();
    }

    void CleanUpBoard()
    {
        if (cuttingBoard is { IsAlive: true } board && board.GetComponent<SeasoningObject>() is { } painter) Destroy(painter);
        if (cuttingBoard is { IsAlive: true } && boardOriginalMaterial is not null && cuttingBoard.GetComponentInChildren<MeshRenderer>() is { } renderer)
            renderer.SharedMaterial = boardOriginalMaterial;
        if (boardPaintedMaterial is not null) DestroyImmediate(boardPaintedMaterial);
        if (cuttingBoardSeasoningTexture is not null) DestroyImmediate(cuttingBoardSeasoningTexture);
        boardPaintedMaterial = null;
        boardOriginalMaterial = null;
        cuttingBoardSeasoningTexture = null;
    }

    void CleanUpPieces()
    {
        foreach (var record in meshObjects) record.CleanUp();
        meshObjects.Clear();
    }

    public override JexCookData GetCookData()
    {
        if (jarManager is not null) jarManager.OnJarFlipOut -= OnJarSelected;
        BattleChat.HideInBattle(RequireCookData());
        return base.GetCookData();
    }

    protected override void Update()
    {
        if (isCompleted || !DeveloperShortcut.CompleteStepPressed()) return;
        OnNextButtonClicked();
    }

    /// <summary>Looks under each grain that landed for the meat: every grain on a piece is one hit.</summary>
    public void OnSaltCollision(ParticleSystemCollisionEventDispatcher.ParticleCollisionEventData data)
    {
        int mask = 1 << Layers.NameToIndex(SeasoningLayer);
        foreach (var hit in data.collisionEvents)
        {
            if (!Physics.SphereCast(hit.Intersection + Vector3.Up * 2f, saltCastRadius, Vector3.Down, out RaycastHit found, 500f, mask)) continue;
            if (found.Collider?.GameObject.Name == SeasoningObject.MeatObjectName) AddSalt(hit.Intersection);
        }
    }

    /// <summary>One grain on the meat: the face up is seasoned a little more.</summary>
    public void AddSalt(Vector3 intersection)
    {
        var sides = progresses;
        sides[currentSide] = MathF.Min(1f, sides[currentSide] + Time.FixedDeltaTime / sideSaltDuration);
        OnAddSalt?.Invoke();
    }

    /// <summary>How seasoned the face up is.</summary>
    public float GetSaltingProgress() => progresses[currentSide];

    void OnJarSelected(JarController jar)
    {
        if (jarManager is not null) jarManager.OnJarFlipOut -= OnJarSelected;
        CTAController.Instance?.HideImmediately();
    }

    public void OnFlipButtonClicked() => FlipMeat(FlipDirection.FromDraw(Random.Value));

    public void FlipMeat(Vector3 direction)
    {
        if (isFlipping) return;
        StartRoutine(CR_FlipMeat(direction));
    }

    IEnumerator<object?> CR_FlipMeat(Vector3 direction)
    {
        isFlipping = true;
        currentSide = (currentSide + 1) % maxSide;
        int counter = meshObjects.Count;
        foreach (var record in meshObjects) record.meatFlipper.Flip(direction, () => counter--);
        while (counter > 0) yield return null;
        SFXManager.Instance?.PlayFlipSFX();
        isFlipping = false;
    }

    public void OnNextButtonClicked() => isCompleted = true;
}
