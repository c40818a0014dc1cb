using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The tutorial overlay: a screen-wide layer with a hand that shows what to do. Five hints: a drag, a drag back and
/// forth, a hold, a tap on a button and a tap on a position. A hint starts after a delay of scaled time, shows the
/// overlay, animates its pointer every frame and, when the player touches the screen (or clicks the pointed
/// button), hides the overlay and calls back. One hint runs at a time.
/// </summary>
public partial class JexTutorialUI : Component
{
    public static JexTutorialUI? Instance { get; private set; }

    public CanvasGroup? canvasGroup;
    public bool enableFadeOut = true;
    public AnimationCurve fadeOutCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public RectTransform? dragPointRectTransform;
    public Image? dragPointerImage;
    public float delayEachDragLoop = 0.4f;
    public Vector3 tapAnimatedScale = new(1.25f, 1.25f, 1f);
    public RectTransform? tapPointerRectTransform;
    public Image? progress;
    public RectTransform? holdPointerImage;
    public RectTransform? holdPointerRectTransform;
    public float xHoldRotation = 30f;
    public AnimationCurve pointerHoldRotationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    RectTransform? canvasRect;
    Routine? CR_DisplayRunner;
    Routine? CR_DisplayHand;

    /// <summary>
    /// Hints still waiting out their start delay. Hiding the overlay cancels them: the tutorials hide it when their
    /// step completes, and a hint that came up after that would point at a button that is gone and block the screen.
    /// </summary>
    readonly List<Routine> pendingStarts = new();

    /// <summary>True from the moment a hint's hand starts until the hint ends or is stopped.</summary>
    public bool IsShowingHint { get; private set; }

    /// <summary>How many hints are waiting out their start delay.</summary>
    public int PendingHintCount => pendingStarts.Count;

    protected override void Awake() => Claim();

    // A level keeps its finished steps, switched off, with their overlays: the overlay of the step that runs now
    // takes over from one that is off, which could start no hint.
    protected override void OnEnable() => Claim();

    void Claim()
    {
        if (Instance is null || !Instance.IsAlive || !Instance.GameObject.ActiveInHierarchy) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SetPointersActive(false);
        canvasRect = GetComponent<RectTransform>();
    }

    /// <summary>A linear drag from one overlay point to another, 1 s long, repeated after a pause at the end.</summary>
    public void PlayDragTutorial(Vector2 dragStartPoint, Vector2 dragEndPoint, float delayOnStart, Action? callback, bool autoHideWhenTouchScreen)
    {
        if (dragPointRectTransform is not null) dragPointRectTransform.AnchoredPosition = dragStartPoint;
        StartHint(delayOnStart, dragPointRectTransform, () => CR_PlayDrag(dragStartPoint, dragEndPoint, callback, autoHideWhenTouchScreen));
    }

    /// <summary>A drag out and back between two overlay points, 1 s each way; without auto-hide it never calls back.</summary>
    public void PlayPingPongDragTutorial(Vector2 dragStartPoint, Vector2 dragEndPoint, float delayOnStart, Action? callback, bool autoHideWhenTouchScreen)
    {
        if (dragPointRectTransform is not null) dragPointRectTransform.AnchoredPosition = dragStartPoint;
        StartHint(delayOnStart, dragPointRectTransform, () => autoHideWhenTouchScreen
            ? CR_PlayPingPongDragAutoHide(dragStartPoint, dragEndPoint, callback)
            : CR_PlayPingPongDrag(dragStartPoint, dragEndPoint));
    }

    /// <summary>A hold at a viewport point of the main camera; without auto-hide it never calls back.</summary>
    public void PlayHoldTutorial(Vector2 position, float delayOnStart, Action? callback, bool autoHideWhenTouchScreen)
    {
        if (holdPointerRectTransform is not null && MainCamera.Find() is { } camera)
            holdPointerRectTransform.Transform.Position = camera.ViewportToScreenPoint(new Vector3(position.X, position.Y, 0f));
        StartHint(delayOnStart, holdPointerRectTransform, () => autoHideWhenTouchScreen ? CR_PlayHoldAutoHide(callback) : CR_PlayHold());
    }

    /// <summary>A hold a little below the overlay's centre, ended by a touch.</summary>
    public void PlayHoldTutorial(float delayOnStart, Action? callback)
    {
        if (holdPointerRectTransform is not null) holdPointerRectTransform.AnchoredPosition = new Vector2(0f, -100f);
        StartHint(delayOnStart, holdPointerRectTransform, () => CR_PlayHoldAutoHide(callback));
    }

    /// <summary>
    /// Points at a button (or the screen centre without one) and ends on its click; the pulse runs on real time so
    /// it goes on while the game is frozen.
    /// </summary>
    public void PlayTapOnButtonTutorial(Button? button, float delayOnStart, Action? callback)
    {
        if (tapPointerRectTransform is not null)
            tapPointerRectTransform.Transform.Position = button is not null
                ? button.Transform.Position
                : new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        StartHint(delayOnStart, tapPointerRectTransform, () => CR_PlayTap(button, callback), button);
    }

    /// <summary>Pulses at an overlay point and ends on a touch anywhere.</summary>
    public void PlayTapOnPositonTutorial(Vector2 position, float delayOnStart, Action? callback)
    {
        StartHint(delayOnStart, tapPointerRectTransform, () =>
        {
            if (tapPointerRectTransform is not null) tapPointerRectTransform.AnchoredPosition = position;
            return CR_PlayTapAnyWhere(callback);
        });
    }

    void StartHint(float delayOnStart, RectTransform? pointer, Func<IEnumerator<object?>> hand, Button? pointedButton = null)
    {
        Routine? pending = null;
        pending = StartRoutine(CommonCoroutine.Delay(delayOnStart, false, () =>
        {
            pendingStarts.Remove(pending!);
            // The button may have gone while the hint waited: an overlay over nothing to press would block the screen.
            if (pointedButton is not null && !IsPressable(pointedButton)) return;
            if (canvasGroup is not null) ShowUIImmediately(canvasGroup, null);
            pointer?.GameObject.SetActive(true);
            StartDisplayHandCoroutine(hand());
        }));
        if (pending.IsRunning) pendingStarts.Add(pending);
    }

    static bool IsPressable(Button button) => button.IsAlive && button.GameObject.ActiveInHierarchy;

    public void StartDisplayHandCoroutine(IEnumerator<object?> routine)
    {
        StopRoutine(CR_DisplayHand);
        IsShowingHint = true;
        CR_DisplayHand = StartRoutine(routine);
    }

    /// <summary>Stops the hand; the overlay stays as it is.</summary>
    public void StopTutorial()
    {
        StopRoutine(CR_DisplayHand);
        CR_DisplayHand = null;
        IsShowingHint = false;
    }

    /// <summary>Fades the given group in over 1 s of scaled time; the hand goes on.</summary>
    public void ShowUI(CanvasGroup group, Action? callback)
    {
        StopRoutine(CR_DisplayRunner);
        CR_DisplayRunner = StartRoutine(CR_DisplayTutorialUI(group, true, callback));
    }

    /// <summary>Stops the hand and waiting hints and fades the overlay out over 1 s of scaled time.</summary>
    public void HideUI(Action? callback)
    {
        StopRoutine(CR_DisplayRunner);
        CancelPendingStarts();
        StopTutorial();
        if (canvasGroup is not null) CR_DisplayRunner = StartRoutine(CR_DisplayTutorialUI(canvasGroup, false, callback));
        else callback?.Invoke();
    }

    public void ShowUIImmediately(CanvasGroup group, Action? callback)
    {
        StopRoutine(CR_DisplayRunner);
        CR_DisplayRunner = null;
        SetGroup(group, 1f, true);
        callback?.Invoke();
    }

    /// <summary>Hides the overlay at once, with its pointers, its hand and any hint still waiting to start.</summary>
    public void HideUIImmediately(Action? callback)
    {
        CancelPendingStarts();
        HideOverlay();
        callback?.Invoke();
    }

    void HideOverlay()
    {
        StopRoutine(CR_DisplayRunner);
        CR_DisplayRunner = null;
        StopTutorial();
        if (canvasGroup is not null) SetGroup(canvasGroup, 0f, false);
        SetPointersActive(false);
    }

    /// <summary>Where a world point shows, in overlay units from the overlay's centre; depth is ignored.</summary>
    public Vector2 ConvertWorld2CanvasPos(Vector3 point)
    {
        if (MainCamera.Find() is not { } camera) return Vector2.Zero;
        Vector3 v = camera.WorldToViewportPoint(point);
        var rect = (canvasRect ?? GetComponent<RectTransform>())?.Rect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        float w = rect.Width, h = rect.Height;
        return new Vector2(v.X * w - w * 0.5f, v.Y * h - h * 0.5f);
    }

    void CancelPendingStarts()
    {
        foreach (var pending in pendingStarts) StopRoutine(pending);
        pendingStarts.Clear();
    }

    static void SetGroup(CanvasGroup group, float alpha, bool live)
    {
        group.Alpha = alpha;
        group.Interactable = live;
        group.BlocksRaycasts = live;
    }

    void SetPointersActive(bool active)
    {
        dragPointRectTransform?.GameObject.SetActive(active);
        tapPointerRectTransform?.GameObject.SetActive(active);
        holdPointerRectTransform?.GameObject.SetActive(active);
    }

    IEnumerator<object?> CR_DisplayTutorialUI(CanvasGroup targetUI, bool show, Action? callback)
    {
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Clamp(t + Time.DeltaTime, 0f, 1f);
            targetUI.Alpha = show ? t : 1f - t;
            yield return null;
        }
        targetUI.Interactable = show;
        targetUI.BlocksRaycasts = show;
        CR_DisplayRunner = null;
        callback?.Invoke();
    }
}
