/*
 * Runs one hammering round, from spawning the meat to storing the gauge value when Next is
 * pressed. Awake wires the buttons and, if the step has a tool dock, its two events. Setup spawns
 * the meat and, without a dock, sends the step's own hammer through the same two handlers, pick
 * first and control second. From then on the hammer controller's blow event drives the gauge,
 * whose value decides when Next appears. A flip is a coroutine that keeps the hammer back until
 * the pieces have reported that they are done.
 */
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;
using Cindervale;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// Hammering: the player takes a hammer, drags it over the meat on the board and taps to strike. Each blow that
/// lands dents and wobbles the meat, thuds, buzzes and fills the gauge by a fixed step; Next shows at nine tenths
/// and hands the gauge on as the hammering progress. Flip turns the meat over, the hammer out of the way meanwhile.
/// </summary>
public partial class JexHammer : JexStep, IPreparedForOrder
{
    /// <summary>
    /// The stamped meat listens to this pair: begin puts its bones back to rest and halts their
    /// springs, completed lets them move again.
    /// </summary>
    public event Action? onFlipMeatBegin;
    public event Action? onFlipMeatCompleted;

    /// <summary>The player has the hammer in hand, every time the step gives it.</summary>
    public event Action? onControlBegin;

    public Transform? spawnPosition;
    public SoftbodyBonesBlueprint? softbodyBonesBlueprint;
    public float hammerFadeOutDuration = 8f;
    public int hammerTextureSize = 512;
    public GameObject? parentFlipMeatController;
    /// <summary>
    /// Added to a gauge that starts at 0, so Next shows after about 45 blows (45 x 0.02 = 0.9) and
    /// the gauge is full after about 50.
    /// </summary>
    public float completingProgressValuePerHammer = 0.02f;
    public float thresholdShowDoneBtn = 0.9f;
    public Button? nextButton;
    public Button? flipButton;
    public List<SubObject> subObjects = new();
    /// <summary>
    /// A flip in LiftUp mode takes only the height from this; X and Z stay where the player left
    /// the hammer.
    /// </summary>
    public Vector3 liftUpPosition;
    public FlipHammerAction flipHammerAction = FlipHammerAction.Hide;
    public HoldDragWorldControl? holdDragWorldControl;
    public float deformAmplitude = 3.5f;
    public float deformSpringForce = 200f;
    public float deformDamping = 5f;
    public float deformSpeed = 2f;
    public string CTAContent = "PICK YOUR HAMMER";
    public string CTASeasoningContent = "DRAG";
    public Vector2 CTAAnchoredPosition = new(0f, 850f);
    public Vector2 secondCTAAnchoredPosition = new(0f, 850f);
    public AudioSource? audioSource;

    /// <summary>How long the full gauge swings after a blow that cannot fill it further.</summary>
    public float fullGaugeSwingSeconds = 0.2f;

    /// <summary>The step's own hammer, taken at once when no tool dock offers the shop's.</summary>
    public GameObject? ownHammer;

    bool isCompleted;
    bool isFlipping;
    Vector3 orginalHoldDragWoldControlPos;
    /// <summary>
    /// Set by Spawn, so the meat has to be spawned before a hammer is picked: the pick is what
    /// initialises it.
    /// </summary>
    HammerStampedObject? hammerStampedObject;
    HammerController? hammerController;
    IToolDock? toolDock;
    readonly List<SpawnCookObject> meshObjects = new();
    Action<GameObject>? toolPicked;
    Action? controlBegan;
    Action? meatHammered;
    Routine? fullGaugeSwing;

    public enum FlipHammerAction
    {
        /// <summary>
        /// The hammer's object is switched off while the meat turns.
        /// </summary>
        Hide = 0,
        /// <summary>
        /// The dragged object rises to the lift height and comes down again once the meat has
        /// turned.
        /// </summary>
        LiftUp = 1,
    }

    public bool IsFlipping => isFlipping;

    /// <summary>
    /// Null until a hammer is picked, which the autoplayer reads as the cue to tap the dock.
    /// </summary>
    public HammerController? Hammer => hammerController;

    /// <summary>Where the hammer's head hangs now, ready to strike.</summary>
    public Vector3? HammerHover => holdDragWorldControl?.targetMoveObject?.Position;

    public IReadOnlyList<SpawnCookObject> MeshObjects => meshObjects;

    /// <summary>
    /// Has to run before Setup, because Spawn binds the skin to the soft body only when a blueprint
    /// is there. A blueprint already set is kept.
    /// </summary>
    public void PrepareFor(JexCookRequirement requirement) => softbodyBonesBlueprint ??= requirement.MeatInfo?.recordedMotion?.Invoke();

    protected override void Awake()
    {
        isCompleted = false;
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        flipButton?.OnClick.AddListener(OnFlipButtonClicked);
        audioSource ??= GetComponent<AudioSource>();
        toolPicked = OnLastItemPicked;
        controlBegan = OnControlBegin;
        meatHammered = OnMeatHammered;
        toolDock = GetComponentInChildren<IToolDock>(includeInactive: true);
        if (toolDock is not null)
        {
            toolDock.ToolPicked += toolPicked;
            toolDock.ControlBegan += controlBegan;
        }
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        flipButton?.OnClick.RemoveListener(OnFlipButtonClicked);
        if (toolDock is not null)
        {
            toolDock.ToolPicked -= toolPicked;
            toolDock.ControlBegan -= controlBegan;
        }
        if (hammerController is not null) hammerController.OnHammerMeat -= meatHammered;
        CleanUpSpawnedMeshes();
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        // Taken before any dragging, as the resting height that a lifted hammer returns to.
        if (holdDragWorldControl?.targetMoveObject is { } moved) orginalHoldDragWoldControlPos = moved.Position;
        CTAController.Instance?.ShowImmediately(CTAContent, CTAAnchoredPosition, null, autoHideWhenTouchScreen: false);
        base.Setup();
        // Clears the pieces of an earlier Setup, so running it again does not stack meat on the
        // board.
        CleanUpSpawnedMeshes();
        if (RequireCookData().GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is not null)
            foreach (var meshData in meshes) meshObjects.Add(Spawn(meshData));
        if (toolDock is null && ownHammer is not null)
        {
            // No dock to choose from: the step's own hammer is in hand at once.
            OnLastItemPicked(ownHammer);
            OnControlBegin();
        }
    }

    /// <summary>The tool is picked: its controller drives the blows, and the meat listens to them.</summary>
    void OnLastItemPicked(GameObject hammer)
    {
        hammerController = hammer.GetComponentInChildren<HammerController>(includeInactive: true);
        if (hammerController is null) return;
        hammerController.OnHammerMeat += meatHammered;
        if (hammerStampedObject is not null)
        {
            // The controller goes in before Init, which subscribes to its blow event and would
            // otherwise leave the meat deaf to blows.
            hammerStampedObject.hammerController = hammerController;
            hammerStampedObject.Init();
        }
        CTAController.Instance?.HideImmediately();
    }

    void OnControlBegin()
    {
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = true;
        if (hammerController is not null) hammerController.Enabled = true;
        if (GildingUI.Instance is { } gauge)
        {
            // The gauge restarts from zero each time control is given.
            gauge.SetProgression(0f);
            gauge.Show();
        }
        CTAController.Instance?.HideImmediately();
        CTAController.Instance?.ShowImmediately(CTASeasoningContent, secondCTAAnchoredPosition, null, autoHideWhenTouchScreen: true);
        onControlBegin?.Invoke();
    }

    void OnMeatHammered()
    {
        if (audioSource is not null && audioSource.Clip is { } thud) audioSource.PlayOneShot(thud);
        SingletonProvider.Get<IHapticService>()?.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.MediumImpact, this);
        if (GildingUI.Instance is not { } gauge) return;
        var swing = gauge.GetComponent<UnincreasableEffect>();
        float value = gauge.GetProgression();
        // While the gauge swings, its reading is not the value the blows reached, so a blow then
        // adds nothing and only prolongs the swing.
        if (value >= 1f || swing is { IsPlaying: true })
        {
            SwingFullGauge(swing);
            return;
        }
        value += completingProgressValuePerHammer;
        gauge.SetProgression(value);
        if (gauge.GetProgression() >= thresholdShowDoneBtn) nextButton?.GameObject.SetActive(true);
    }

    /// <summary>The full gauge swings a moment to say that more blows add nothing; each such blow starts it again.</summary>
    void SwingFullGauge(UnincreasableEffect? swing)
    {
        if (swing is null) return;
        swing.SetNormalEffectPlaying(true);
        // Drops the pending stop of the previous swing. With blows at 0 and 0.15 s, the old timer
        // would end the swing at 0.2 s; restarted, it lasts until 0.35 s.
        if (fullGaugeSwing is not null) StopRoutine(fullGaugeSwing);
        fullGaugeSwing = StartRoutine(CommonCoroutine.Delay(fullGaugeSwingSeconds, false, () => swing.SetNormalEffectPlaying(false)));
    }

    public void OnNextButtonClicked()
    {
        // A swing in progress is stopped first: it puts the bar back to the value the blows reached.
        GildingUI.Instance?.GetComponent<UnincreasableEffect>()?.SetNormalEffectPlaying(false);
        // Without a gauge the stored progress is 0. It is stored before the step reports itself
        // completed.
        RequireCookData().SetData(CookDataConst.HAMMERING_PROGRESS, GildingUI.Instance?.GetProgression() ?? 0f);
        GildingUI.Instance?.Hide();
        isCompleted = true;
    }

    public override void RaiseEventOnStepCompleted()
    {
        base.RaiseEventOnStepCompleted();
        Destroy(GameObject);
    }

    public void OnFlipButtonClicked() => FlipMeat(FlipDirection.FromDraw(Random.Value));

    public void FlipMeat(Vector3 direction)
    {
        // A press during a turn is ignored, so two flips never count down over the same turning
        // pieces.
        if (isFlipping) return;
        StartRoutine(CR_FlipMeat(direction));
    }

    IEnumerator<object?> CR_FlipMeat(Vector3 direction)
    {
        isFlipping = true;
        onFlipMeatBegin?.Invoke();
        if (holdDragWorldControl is not null) holdDragWorldControl.isActive = false;
        if (hammerController is not null) hammerController.Smashable = false;
        var moved = holdDragWorldControl?.targetMoveObject;
        var p = moved?.Position ?? Vector3.Zero;
        var low = new Vector3(p.X, orginalHoldDragWoldControlPos.Y, p.Z);
        var high = new Vector3(p.X, liftUpPosition.Y, p.Z);
        if (flipHammerAction == FlipHammerAction.LiftUp && moved is not null)
        {
            // Time runs at triple speed, so the lift takes about a third of a second, or 20 frames
            // at 60 per second.
            for (float t = 0f; t < 1f; t += Time.DeltaTime * 3f)
            {
                moved.Position = Vector3.Lerp(low, high, MathF.Min(t, 1f));
                yield return null;
            }
        }
        else
        {
            hammerController?.GameObject.SetActive(false);
        }
        // Set before the flips start, then lowered by each piece's callback: two pieces go 2, 1,
        // 0. With no pieces the wait ends at once.
        int counter = meshObjects.Count;
        foreach (var record in meshObjects) record.meatFlipper.Flip(direction, () => counter--);
        while (counter > 0) yield return null;
        SFXManager.Instance?.PlayFlipSFX();
        // Cleared before the event, so listeners already see the flip as over.
        isFlipping = false;
        onFlipMeatCompleted?.Invoke();
        if (flipHammerAction == FlipHammerAction.LiftUp && moved is not null)
        {
            for (float t = 0f; t < 1f; t += Time.DeltaTime * 3f)
            {
                moved.Position = Vector3.Lerp(low, high, 1f - MathF.Min(t, 1f));
                yield return null;
            }
            // The loop ends short of the bottom: at 60 frames per second its last pose is t =
            // 0.95, with 5% of the lift left.
            moved.Position = low;
        }
        else
        {
            hammerController?.GameObject.SetActive(true);
        }
        if (holdDragWorldControl is not null) holdDragWorldControl.isActive = true;
        if (hammerController is not null) hammerController.Smashable = true;
    }

    public void CleanUpSpawnedMeshes()
    {
        foreach (var record in meshObjects) record.CleanUp();
        // Emptied so that a later call, such as the one from OnDestroy, does not destroy the same
        // pieces twice.
        meshObjects.Clear();
    }
}
