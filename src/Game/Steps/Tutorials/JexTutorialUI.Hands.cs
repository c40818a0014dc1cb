using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Tutorials;

public partial class JexTutorialUI
{
    static readonly WaitForSecondsRealtime pulseWait = new(1f / 60f);

    /// <summary>A finger that went down this frame or is still down: a hint that ends on a touch ends on either.</summary>
    static bool Touched => Input.GetPointerDown() || Input.GetPointer();

    /// <summary>0 → 1 → 0 over two seconds of the given clock.</summary>
    static float PingPong(float clock) => 1f - MathF.Abs(clock % 2f - 1f);

    IEnumerator<object?> CR_PlayDrag(Vector2 startPoint, Vector2 endPoint, Action? callback, bool autoHideWhenTouchScreen)
    {
        while (true)
        {
            float t = 0f;
            while (true)
            {
                if (autoHideWhenTouchScreen && Touched)
                {
                    EndHint(null, callback);
                    yield break;
                }
                bool arrived = t >= 1f;
                if (arrived) break;
                t = MathF.Min(1f, t + Time.DeltaTime);
                PlaceDragPointer(startPoint, endPoint, t);
                if (enableFadeOut && dragPointerImage is not null)
                    dragPointerImage.Color = dragPointerImage.Color with { A = 1f - fadeOutCurve.Evaluate(t) };
                yield return null;
            }
            float waited = 0f;
            while (waited < delayEachDragLoop)
            {
                if (autoHideWhenTouchScreen && Touched)
                {
                    EndHint(null, callback);
                    yield break;
                }
                waited += Time.DeltaTime;
                yield return null;
            }
        }
    }

    IEnumerator<object?> CR_PlayPingPongDrag(Vector2 startPoint, Vector2 endPoint) => PingPongDrag(startPoint, endPoint, null, false);

    IEnumerator<object?> CR_PlayPingPongDragAutoHide(Vector2 startPoint, Vector2 endPoint, Action? callback) =>
        PingPongDrag(startPoint, endPoint, callback, true);

    IEnumerator<object?> PingPongDrag(Vector2 startPoint, Vector2 endPoint, Action? callback, bool autoHide)
    {
        if (dragPointerImage is not null) dragPointerImage.Color = dragPointerImage.Color with { A = 1f };
        float t = 0f;
        while (true)
        {
            if (autoHide && Touched)
            {
                EndHint(null, callback);
                yield break;
            }
            t += Time.DeltaTime;
            PlaceDragPointer(startPoint, endPoint, PingPong(t));
            yield return null;
        }
    }

    void PlaceDragPointer(Vector2 startPoint, Vector2 endPoint, float along)
    {
        if (dragPointRectTransform is not null) dragPointRectTransform.AnchoredPosition = startPoint + (endPoint - startPoint) * along;
    }

    IEnumerator<object?> CR_PlayHold() => Hold(null, false);

    IEnumerator<object?> CR_PlayHoldAutoHide(Action? callback) => Hold(callback, true);

    IEnumerator<object?> Hold(Action? callback, bool autoHide)
    {
        while (true)
        {
            if (autoHide && Touched)
            {
                EndHint(holdPointerRectTransform, callback);
                yield break;
            }
            // Phase from the game clock, not the hint's start: every hold hint tilts in step with the others.
            float phase = Time.TimeSinceStart * 0.5f % 1f;
            float c = pointerHoldRotationCurve.Evaluate(phase);
            if (holdPointerImage is not null) holdPointerImage.LocalRotation = Quaternion.Euler(xHoldRotation * c, 0f, 0f);
            if (progress is not null) progress.FillAmount = 0.5f * c;
            yield return null;
        }
    }

    IEnumerator<object?> CR_PlayTap(Button? button, Action? callback)
    {
        bool clicked = false;
        void OnClicked() => clicked = true;
        button?.OnClick.AddListener(OnClicked);
        while (true)
        {
            if (button is null ? Touched : clicked) break;
            if (button is not null && !IsPressable(button))
            {
                // The pointed button went away under the hint: nothing can end it any more, so it goes quietly.
                button.OnClick.RemoveListener(OnClicked);
                EndHint(tapPointerRectTransform, null);
                yield break;
            }
            PulseTapPointer(Time.UnscaledTime);
            yield return pulseWait;
        }
        button?.OnClick.RemoveListener(OnClicked);
        EndHint(tapPointerRectTransform, callback);
    }

    IEnumerator<object?> CR_PlayTapAnyWhere(Action? callback)
    {
        while (!Touched)
        {
            PulseTapPointer(Time.TimeSinceStart);
            yield return null;
        }
        EndHint(tapPointerRectTransform, callback);
    }

    void PulseTapPointer(float clock)
    {
        if (tapPointerRectTransform is not null)
            tapPointerRectTransform.LocalScale = Vector3.One + (tapAnimatedScale - Vector3.One) * PingPong(clock);
    }

    /// <summary>
    /// An auto-hiding hint is over: the overlay hides, a tap or hold pointer gets its size back, the caller hears.
    /// Hints still waiting to start are their callers' own and keep waiting.
    /// </summary>
    void EndHint(RectTransform? pointer, Action? callback)
    {
        CR_DisplayHand = null;
        HideOverlay();
        if (pointer is not null) pointer.LocalScale = new Vector3(1f, 1f, pointer.LocalScale.Z);
        callback?.Invoke();
    }
}
