using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The tutorial overlay: a screen-wide layer with a hand that shows what to do. This part offers the tap on a
/// button, whose pulse runs on real time so it goes on while the game is frozen, and ends on the button's click.
/// </summary>
public class JexTutorialUI : Component
{
    public static JexTutorialUI? Instance { get; private set; }

    public CanvasGroup? canvasGroup;
    public RectTransform? tapPointerRectTransform;
    public Vector3 tapAnimatedScale = new(1.25f, 1.25f, 1f);

    Routine? CR_DisplayHand;

    static readonly WaitForSecondsRealtime pulseWait = new(1f / 60f);

    /// <summary>True from the moment a hint appears until it ends.</summary>
    public bool IsShowingHint { get; private set; }

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsAlive) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => tapPointerRectTransform?.GameObject.SetActive(false);

    /// <summary>Points at a button (or the screen centre without one) after a delay of scaled time; ends on its click.</summary>
    public void PlayTapOnButtonTutorial(Button? button, float delayOnStart, Action? callback)
    {
        if (tapPointerRectTransform is not null)
            tapPointerRectTransform.Transform.Position = button is not null
                ? button.Transform.Position
                : new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        StartRoutine(CommonCoroutine.Delay(delayOnStart, false, () =>
        {
            if (canvasGroup is not null) ShowUIImmediately(canvasGroup, null);
            tapPointerRectTransform?.GameObject.SetActive(true);
            StartDisplayHandCoroutine(CR_PlayTap(button, callback));
        }));
    }

    public void StartDisplayHandCoroutine(IEnumerator<object?> routine)
    {
        StopRoutine(CR_DisplayHand);
        CR_DisplayHand = StartRoutine(routine);
    }

    public void StopTutorial()
    {
        StopRoutine(CR_DisplayHand);
        CR_DisplayHand = null;
        IsShowingHint = false;
    }

    public void ShowUIImmediately(CanvasGroup group, Action? callback)
    {
        group.Alpha = 1f;
        group.Interactable = true;
        group.BlocksRaycasts = true;
        callback?.Invoke();
    }

    public void HideUIImmediately(Action? callback)
    {
        StopTutorial();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.Interactable = false;
            canvasGroup.BlocksRaycasts = false;
        }
        tapPointerRectTransform?.GameObject.SetActive(false);
        callback?.Invoke();
    }

    IEnumerator<object?> CR_PlayTap(Button? button, Action? callback)
    {
        IsShowingHint = true;
        bool clicked = false;
        button?.OnClick.AddListener(() => clicked = true);
        while (!(button is null ? Input.TouchCount > 0 : clicked))
        {
            float u = Time.UnscaledTime;
            float p = 1f - MathF.Abs(u % 2f - 1f);
            if (tapPointerRectTransform is not null)
                tapPointerRectTransform.LocalScale = Vector3.One + (tapAnimatedScale - Vector3.One) * p;
            yield return pulseWait;
        }
        IsShowingHint = false;
        HideUIImmediately(null);
        if (tapPointerRectTransform is not null) tapPointerRectTransform.LocalScale = Vector3.One;
        callback?.Invoke();
    }
}
