using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Framework.Input;

/// <summary>
/// Turns a quick flick that starts on the kitchen surface (the "Ground" layer) into a direction for scene wiring:
/// more than <see cref="SWIPE_THRESHOLD"/> pixels of travel, released within <see cref="SWIPE_TIME"/> seconds of game
/// time. Up the screen is forward (0, 0, 1). A press that missed the surface never makes a swipe.
/// </summary>
public class SwipeDetector : Component
{
    /// <summary>Raised with the swipe's direction in the world.</summary>
    public UIEvent<Vector3> OnSwipe = new();

    public Vector3 lastHitWorldPoint;
    public bool dragging;
    public Vector2 fingerDownPos;
    public Vector2 fingerUpPos;
    public float pressDownTime;
    public float SWIPE_THRESHOLD = 20f;
    public float SWIPE_TIME = 0.3f;

    /// <summary>When false, detection also runs at the press.</summary>
    public bool detectSwipeAfterRelease = true;

    /// <summary>When the current hold began; follows the clock while nothing is held.</summary>
    public float touchDownTime { get; set; } = float.NegativeInfinity;

    public float VerticalMoveValue() => MathF.Abs(fingerDownPos.Y - fingerUpPos.Y);

    public float HorizontalMoveValue() => MathF.Abs(fingerDownPos.X - fingerUpPos.X);

    public void OnSwipeUp() => OnSwipe.Invoke(new Vector3(0f, 0f, 1f));

    public void OnSwipeDown() => OnSwipe.Invoke(new Vector3(0f, 0f, -1f));

    public void OnSwipeLeft() => OnSwipe.Invoke(new Vector3(-1f, 0f, 0f));

    public void OnSwipeRight() => OnSwipe.Invoke(new Vector3(1f, 0f, 0f));

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        var pointer = (Vector2)EngineInput.MousePosition;
        if (EngineInput.GetMouseButtonDown(0) && GroundHit(pointer, out Vector3 pressPoint))
        {
            lastHitWorldPoint = pressPoint;
            dragging = true;
            touchDownTime = pressDownTime = now;
            fingerDownPos = pointer;
            if (!detectSwipeAfterRelease)
            {
                fingerUpPos = pointer;
                DetectSwipe(now);
            }
        }
        if (EngineInput.GetMouseButton(0) && dragging)
        {
            if (GroundHit(pointer, out Vector3 heldPoint)) lastHitWorldPoint = heldPoint;
        }
        else
        {
            touchDownTime = now;
        }
        if (EngineInput.GetMouseButtonUp(0))
        {
            bool pressedOnGround = dragging;
            dragging = false;
            fingerUpPos = pointer;
            if (pressedOnGround) DetectSwipe(now);
        }
    }

    void DetectSwipe(float now)
    {
        if (now - pressDownTime >= SWIPE_TIME) return;
        float dy = fingerDownPos.Y - fingerUpPos.Y;
        float dx = fingerDownPos.X - fingerUpPos.X;
        if (MathF.Abs(dy) > SWIPE_THRESHOLD && MathF.Abs(dy) > MathF.Abs(dx))
        {
            if (dy > 0f) OnSwipeDown();
            else OnSwipeUp();
            fingerUpPos = fingerDownPos;
        }
        else if (MathF.Abs(dx) > SWIPE_THRESHOLD && MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx > 0f) OnSwipeLeft();
            else OnSwipeRight();
            fingerUpPos = fingerDownPos;
        }
    }

    static bool GroundHit(Vector2 pointer, out Vector3 point)
    {
        point = default;
        if (Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(new Vector3(pointer.X, pointer.Y, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, 1 << Const.EngineLayerMask.Ground)) return false;
        point = hit.Point;
        return true;
    }
}
