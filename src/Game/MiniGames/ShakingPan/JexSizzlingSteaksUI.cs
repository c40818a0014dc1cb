/*
 * Shows the steak's cooking by listening to two sources: the step on the same object, found in
 * Awake, and the steak, searched for in Start, so the step has to have made the steak by then.
 * Step events open and close the target panel and start the wait for the Done button. The steak's
 * events drive the face bar's fill, the title's count, the pop-up and the celebration. LateUpdate
 * decides whether the face bar is seen and where it stands.
 */
using System.Collections;
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The shake-the-pan HUD: the cooked sides over six in the target panel, a bar over the steak for the face on the
/// pan, a pop-up as the sides add up, a celebration at six, and the Done button a few seconds into the step.
/// </summary>
public class JexSizzlingSteaksUI : Component
{
    public const int Sides = 6;

    public string OneSideLeftPopUp = "ONE SIDE LEFT!";
    public string XSideLeftPopUp = "SIDES COOKED!";
    public SizzlingSteaksDataContext minigameDataContext = new();
    public Button? doneBtn;
    public RectTransform? beautifulTextRectTransform;
    public Text? sideLeftPopUpText;
    public CanvasGroupVisibility? oneSideLeftCanvasGroup;
    public RangeFloatVariable cookedStateProgressRange = new();
    /// <summary>The face bar over the steak: its holder, placed over the steak, and its fill.</summary>
    public RectTransform? cookedStateProgressBar;
    public Image? cookedStateProgressFill;
    /// <summary>The target panel and its title, which counts the cooked sides.</summary>
    public GameObject? targetPanel;
    public Text? targetTitle;

    SizzlingCookObject? sizzlingCookObject;
    JexSizzlingSteaksStep? currentStep;
    RangeVariableProgress<float>? cookStateProgress;
    Routine? showPopUpTextCoroutine;
    readonly Action onStepStarted;
    readonly Action onStepCompleted;
    readonly Action<int> onSides;
    readonly Action<SizzlingCookObject.CubeSide, float> onCooking;
    readonly Action showDone;
    /// <summary>
    /// Titles for 0 to Sides, made once so a change of count formats nothing. The format spells out
    /// the 6, so it must change together with Sides.
    /// </summary>
    readonly string[] counts = new string[Sides + 1];

    public JexSizzlingSteaksUI()
    {
        onStepStarted = OnStepStarted;
        onStepCompleted = OnStepCompleted;
        onSides = OnCookedSidesChanged;
        onCooking = OnCookedStateChanged;
        showDone = ShowDoneButton;
        for (int n = 0; n <= Sides; n++) counts[n] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/6", n);
    }

    /// <summary>The face bar's fill, 0 to 1 of the way to a cooked face.</summary>
    public float FaceFraction => cookStateProgress?.inverseLerpValue ?? 0f;

    protected override void Awake()
    {
        currentStep = GetComponent<JexSizzlingSteaksStep>();
        if (currentStep is null) return;
        currentStep.OnStepStarted += onStepStarted;
        currentStep.OnStepCompleted += onStepCompleted;
    }

    protected override void Start()
    {
        // Looked for only once: if no steak exists yet, no cooking events reach the HUD and the
        // face bar stays hidden.
        sizzlingCookObject = FindObjectOfType<SizzlingCookObject>();
        if (sizzlingCookObject is not null)
        {
            sizzlingCookObject.onCookedSidesChanged += onSides;
            sizzlingCookObject.onCookedStateChanged += onCooking;
        }
        cookedStateProgressRange.minValue = 0f;
        // The bar is full at the cooking threshold, not at state 1: with a threshold of 0.8, a
        // state of 0.4 fills half of it.
        cookedStateProgressRange.maxValue = minigameDataContext.maxCookState;
        cookStateProgress = cookedStateProgressRange.CreateRangeProgress(0f);
        ShowFace();
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null)
        {
            currentStep.OnStepStarted -= onStepStarted;
            currentStep.OnStepCompleted -= onStepCompleted;
        }
        if (sizzlingCookObject is not null)
        {
            sizzlingCookObject.onCookedSidesChanged -= onSides;
            sizzlingCookObject.onCookedStateChanged -= onCooking;
        }
    }

    void OnStepStarted()
    {
        if (targetTitle is not null) targetTitle.Value = counts[0];
        targetPanel?.SetActive(true);
        StartRoutine(CommonCoroutine.Delay(minigameDataContext.doneBtnDelayTime, false, showDone));
    }

    void ShowDoneButton() => doneBtn?.GameObject.SetActive(true);

    void OnStepCompleted() => targetPanel?.SetActive(false);

    /// <summary>
    /// The steak raises this for the face lying on the pan, so the bar jumps to another face's
    /// progress when the steak lands on it; the side itself is not needed.
    /// </summary>
    void OnCookedStateChanged(SizzlingCookObject.CubeSide side, float state)
    {
        if (cookStateProgress is null) return;
        cookStateProgress.value = state;
        ShowFace();
    }

    void ShowFace()
    {
        if (cookedStateProgressFill is not null) cookedStateProgressFill.FillAmount = FaceFraction;
    }

    protected override void LateUpdate()
    {
        if (cookedStateProgressBar is null) return;
        // Hidden in the air and over a cooked face. The steak sets onGround and reports its face
        // in Update, so by now both describe this frame.
        bool shown = sizzlingCookObject is { IsAlive: true, onGround: true } && FaceFraction < 1f;
        if (cookedStateProgressBar.GameObject.ActiveSelf != shown) cookedStateProgressBar.GameObject.SetActive(shown);
        if (!shown) return;
        // Camera.Main serves only where there is no manager; a manager without a camera leaves the
        // bar where it was.
        var camera = VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;
        if (camera is null) return;
        var point = camera.WorldToScreenPoint(sizzlingCookObject!.Transform.Position);
        cookedStateProgressBar.Position = new Vector3(point.X, point.Y, 0f);
    }

    void OnCookedSidesChanged(int sides)
    {
        if (targetTitle is not null) targetTitle.Value = counts[Math.Clamp(sides, 0, Sides)];
        // The first side changes only the title; pop-ups run from two sides on.
        if (sides < 2) return;
        // Stops a pop-up still running, whose late Hide would otherwise close the new one.
        StopRoutine(showPopUpTextCoroutine);
        showPopUpTextCoroutine = StartRoutine(ShowPopUp(sides));
        if (sides != Sides) return;
        // The sixth side's pop-up was started just above. Stopping it also drops its own Hide, so
        // the group is hidden here and the celebration stands alone.
        StopRoutine(showPopUpTextCoroutine);
        showPopUpTextCoroutine = null;
        oneSideLeftCanvasGroup?.HideImmediately();
        StartRoutine(Celebrate());
    }

    /// <summary>The pop-up's text for a count of cooked sides.</summary>
    public string PopUpText(int sides) => sides == Sides - 1 ? OneSideLeftPopUp : sides.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + XSideLeftPopUp;

    IEnumerator ShowPopUp(int sides)
    {
        if (sideLeftPopUpText is not null)
        {
            sideLeftPopUpText.Value = PopUpText(sides);
            var popUp = sideLeftPopUpText.Transform;
            popUp.LocalScale = Vector3.Zero;
            popUp.ScaleTo(1f, 0.5f);
        }
        oneSideLeftCanvasGroup?.Show();
        yield return new WaitForSeconds(0.5f);
        // Six quarter-second swings fill the 1.5 seconds of the next wait, and being even in
        // number they end at full size, just as the group hides.
        sideLeftPopUpText?.Transform.ScaleTo(0.85f, 0.25f).SetLoops(6, LoopType.Yoyo);
        yield return new WaitForSeconds(1.5f);
        oneSideLeftCanvasGroup?.Hide();
    }

    /// <summary>
    /// Its routine is not kept in a field, so a later pop-up does not stop it. The text grows from
    /// half size during the first second and goes after three.
    /// </summary>
    IEnumerator Celebrate()
    {
        if (beautifulTextRectTransform is not { } text) yield break;
        text.GameObject.SetActive(true);
        text.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        text.ScaleTo(1f, 1f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(3f);
        text.GameObject.SetActive(false);
    }
}
