using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The first frying's tutorial: Flip and Done stay hidden until the face on the pan is cooked to the order, then
/// the game freezes and the hand points at Flip; after the flip the game runs until the other face is done and
/// the same happens for Done. Finishing the step remembers that the player has been through it.
/// </summary>
public partial class CookingTutorial : Component
{
    public const string PassedKey = "hasPassedCookingStep";

    /// <summary>Where the snapshot is painted: "_HightLightInput", the texture the highlight's material reads.</summary>
    public static readonly int HightLightInput = Shader.PropertyToID("_HightLightInput");

    public Renderer? highLightRenderer;
    public RenderTexture? highLightRT;

    /// <summary>What shows the snapshot over the scene; its material turns the meat's silhouette into the highlight.</summary>
    public GameObject? highLightImage;

    /// <summary>The flat material the meat's silhouette is painted with.</summary>
    public Material? unlitMat;
    public Button? flipButton;
    public Button? doneButton;
    public JexFryingUI? jeXFryingUI;

    JexStep? jexStep;
    CanvasGroup? flipButtonCanvasGroup;
    CanvasGroup? doneButtonCanvasGroup;
    CookObject? cookObject;
    bool isDoneFrontFace;
    bool isDoneBackFace;
    bool hasClickedFlipButton;
    bool hasClickedDoneButton;
    bool pausedByTutorial;
    bool active;
    Routine? runTutorialCoroutine;

    public static bool HasPassed => Preferences.Current.HasKey(PassedKey);

    /// <summary>True while the tutorial holds the game frozen on a button.</summary>
    public bool IsPausing => pausedByTutorial;

    protected override void Awake()
    {
        highLightImage?.SetActive(false);
        if (HasPassed) return;
        active = true;
        jexStep = GetComponent<JexStep>();
        if (jexStep is not null) jexStep.OnStepCompleted += OnStepCompleted;
        if (flipButton is not null)
        {
            flipButtonCanvasGroup = flipButton.GameObject.GetComponent<CanvasGroup>() ?? flipButton.GameObject.AddComponent<CanvasGroup>();
            flipButton.OnClick.AddListener(OnFlipButtonClicked);
            ShowButton(flipButtonCanvasGroup, false);
        }
        if (doneButton is not null)
        {
            doneButtonCanvasGroup = doneButton.GameObject.GetComponent<CanvasGroup>() ?? doneButton.GameObject.AddComponent<CanvasGroup>();
            doneButton.OnClick.AddListener(OnDoneButtonClicked);
            ShowButton(doneButtonCanvasGroup, false);
        }
        if (jeXFryingUI is not null) jeXFryingUI.OnEnterRequireDonenessRange += OnEnterRequireDonenessRange;
    }

    protected override void OnEnable()
    {
        if (active && !HasPassed) PlayTutorial();
    }

    /// <summary>A frozen game must never outlive the step: the runner deactivates it in the frame Done is pressed.</summary>
    protected override void OnDisable()
    {
        if (pausedByTutorial) PauseGame(false);
        // Nor a highlight riding on the camera, which would dim the steps after this one.
        HideHighlight();
    }

    protected override void OnDestroy()
    {
        if (highLightRT is not null) DestroyImmediate(highLightRT);
        highLightRT = null;
        // Shown, the highlight rides on the camera, which outlives the step.
        if (highLightImage is { IsAlive: true } && !highLightImage.Transform.IsChildOf(Transform)) Destroy(highLightImage);
        if (jexStep is not null) jexStep.OnStepCompleted -= OnStepCompleted;
        if (jeXFryingUI is not null) jeXFryingUI.OnEnterRequireDonenessRange -= OnEnterRequireDonenessRange;
    }

    public void PlayTutorial()
    {
        StopRoutine(runTutorialCoroutine);
        runTutorialCoroutine = StartRoutine(CR_PlayTutorial());
    }

    public void OnEnterRequireDonenessRange()
    {
        if (isDoneFrontFace) isDoneBackFace = true;
        else isDoneFrontFace = true;
    }

    void OnFlipButtonClicked() => hasClickedFlipButton = true;

    void OnDoneButtonClicked() => hasClickedDoneButton = true;

    void OnStepCompleted()
    {
        Preferences.Current.SetInt(PassedKey, 1);
        JexTutorialUI.Instance?.HideUIImmediately(null);
        if (pausedByTutorial) PauseGame(false);
    }

    IEnumerator<object?> CR_PlayTutorial()
    {
        while (cookObject is null)
        {
            cookObject = GetComponentInChildren<CookObject>();
            yield return null;
        }
        while (!isDoneFrontFace) yield return null;

        highLightRenderer = cookObject.GetComponent<SkinnedMeshRenderer>();
        Init();
        ShowHighlight();
        RegistCommandBuffer();
        yield return null;
        UnregistCommandBuffer();
        JexTutorialUI.Instance?.PlayTapOnButtonTutorial(flipButton, 0f, null);
        if (flipButtonCanvasGroup is not null) ShowButton(flipButtonCanvasGroup, true);
        PauseGame(true);
        while (!hasClickedFlipButton) yield return null;

        if (flipButton is not null) flipButton.Interactable = false;
        HideHighlight();
        PauseGame(false);
        while (!isDoneBackFace) yield return null;

        ShowHighlight();
        RegistCommandBuffer();
        yield return null;
        UnregistCommandBuffer();
        JexTutorialUI.Instance?.PlayTapOnButtonTutorial(doneButton, 0f, null);
        if (doneButtonCanvasGroup is not null) ShowButton(doneButtonCanvasGroup, true);
        PauseGame(true);
        while (!hasClickedDoneButton) yield return null;

        HideHighlight();
        PauseGame(false);
    }

    public static void ShowButton(CanvasGroup canvasGroup, bool isShow)
    {
        canvasGroup.Alpha = isShow ? 1f : 0f;
        canvasGroup.Interactable = isShow;
        canvasGroup.BlocksRaycasts = isShow;
    }

    /// <summary>Freezes or resumes the game; resuming always returns to normal speed.</summary>
    public void PauseGame(bool isPause)
    {
        pausedByTutorial = isPause;
        SingletonProvider.Get<IHapticService>()?.StopContinuousHaptic();
        AudioListener.Pause = isPause;
        Time.TimeScale = isPause ? 0f : 1f;
        Physics.AutoSimulation = !isPause;
    }
}
