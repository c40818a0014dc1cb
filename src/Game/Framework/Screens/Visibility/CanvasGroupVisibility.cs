using System.Collections;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// Fades a canvas group between hidden (opacity 0, container off, no input) and shown (opacity 1, container on,
/// input) in scaled time, so a fade stands still while the game is paused. A fade-in takes input only once it ends; a
/// fade-out drops input at once. A fade that turns half-way raises no second start event, only the end event of the
/// state it lands in. The immediate operations raise both their events every time.
/// </summary>
public class CanvasGroupVisibility : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    /// <summary>Active exactly while the group's opacity is above 0.</summary>
    public RectTransform _Container = null!;

    public CanvasGroup _CanvasGroup = null!;

    /// <summary>Seconds from 0 to 1 or back.</summary>
    public float _AnimationTime = 0.5f;

    public bool _ShowByDefault;

    Routine? mAlphaUpdating;
    float mTargetAlpha;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => mAlphaUpdating is { IsRunning: true };

    protected override void Awake()
    {
        float alpha = _ShowByDefault ? 1f : 0f;
        mTargetAlpha = alpha;
        _CanvasGroup.Alpha = alpha;
        SetInteractive(_CanvasGroup.Alpha >= 1f);
        _Container.GameObject.SetActive(_CanvasGroup.Alpha > 0f);
    }

    public virtual void Show()
    {
        mTargetAlpha = 1f;
        InvokeAlphaUpdate();
    }

    public virtual void Hide()
    {
        mTargetAlpha = 0f;
        InvokeAlphaUpdate();
    }

    public virtual void ShowImmediately()
    {
        onStartShow.Invoke();
        // A fade still running toward hidden would otherwise take the screen away again.
        StopFade();
        mTargetAlpha = 1f;
        SetInteractive(true);
        _CanvasGroup.Alpha = 1f;
        _Container.GameObject.SetActive(true);
        onEndShow.Invoke();
    }

    public virtual void HideImmediately()
    {
        onStartHide.Invoke();
        SetInteractive(false);
        _CanvasGroup.Alpha = 0f;
        _Container.GameObject.SetActive(false);
        StopAllRoutines();
        mAlphaUpdating = null;
        mTargetAlpha = 0f;
        onEndHide.Invoke();
    }

    public virtual SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public virtual SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public virtual SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public virtual SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    void InvokeAlphaUpdate()
    {
        // A running fade reads the target every frame and turns toward it. One that the engine stopped when the
        // object went inactive no longer counts, so the next Show or Hide starts afresh.
        if (IsFading) return;
        if (!GameObject.ActiveInHierarchy)
        {
            UpdateAlphaImmediately();
            return;
        }
        mAlphaUpdating = null;
        var routine = StartRoutine(UpdateAlphaCR());
        if (routine.IsRunning) mAlphaUpdating = routine;
    }

    IEnumerator UpdateAlphaCR()
    {
        if (mTargetAlpha == 1f && _CanvasGroup.Alpha == 0f) onStartShow.Invoke();
        if (mTargetAlpha == 0f && _CanvasGroup.Alpha == 1f) onStartHide.Invoke();
        if (mTargetAlpha == 0f) SetInteractive(false);
        while (_CanvasGroup.Alpha != mTargetAlpha)
        {
            yield return null;
            float step = mTargetAlpha - _CanvasGroup.Alpha >= 0f ? Time.DeltaTime : -Time.DeltaTime;
            // The epsilon only keeps a zero fade time from dividing by zero: such a fade lands in one frame.
            _CanvasGroup.Alpha += step / (_AnimationTime + float.Epsilon);
            _Container.GameObject.SetActive(_CanvasGroup.Alpha > 0f);
        }
        mAlphaUpdating = null;
        if (mTargetAlpha == 1f) SetInteractive(true);
        RaiseEndEvent();
    }

    void UpdateAlphaImmediately()
    {
        if (mTargetAlpha == 1f && _CanvasGroup.Alpha == 0f) onStartShow.Invoke();
        if (mTargetAlpha == 0f && _CanvasGroup.Alpha == 1f) onStartHide.Invoke();
        _CanvasGroup.Alpha = mTargetAlpha;
        _Container.GameObject.SetActive(_CanvasGroup.Alpha > 0f);
        mAlphaUpdating = null;
        // Shown this way the screen must also take input, as it does at the end of a fade.
        SetInteractive(mTargetAlpha == 1f);
        RaiseEndEvent();
    }

    void RaiseEndEvent()
    {
        if (!_Container.GameObject.ActiveSelf) onEndHide.Invoke();
        if (_Container.GameObject.ActiveSelf) onEndShow.Invoke();
    }

    void StopFade()
    {
        StopRoutine(mAlphaUpdating);
        mAlphaUpdating = null;
    }

    void SetInteractive(bool interactive)
    {
        _CanvasGroup.Interactable = interactive;
        _CanvasGroup.BlocksRaycasts = interactive;
    }
}
