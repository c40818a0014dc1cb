using Sizzle.Engine.UI;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Core.Controls;

/// <summary>
/// Lets the player press on the kitchen surface and drag <see cref="targetMoveObject"/> across it within
/// <see cref="boundary"/>, measures how long the finger has been held, and reports quick flicks as four swipes.
/// The steps switch it on and off through <see cref="IsActive"/>. A press that begins on the UI (a button) is the
/// UI's and never starts or joins a drag. Times are scaled game time, so holds and swipes stand still while the game
/// is paused.
/// </summary>
public class HoldDragWorldControl : Component
{
    /// <summary>
    /// Raised on release for a press on the ground that travelled more than <see cref="SWIPE_THRESHOLD"/> pixels,
    /// mostly in the direction named (the finger's direction on screen), within <see cref="SWIPE_TIME"/> seconds.
    /// </summary>
    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;
    public event Action? OnSwipeDown;
    public event Action? OnSwipeUp;

    /// <summary>Called on every release of the primary pointer, active or not, before the control's own release handling.</summary>
    public Action? OnPreValidateMouseUp;

    /// <summary>Called on every release while active.</summary>
    public Action? OnMouseUp;

    /// <summary>Called when a real press (not <see cref="ManualMouseDown"/>) hits the ground while active.</summary>
    public Action? OnMouseDown;

    public Transform targetMoveObject = null!;

    /// <summary>Written directly by callers that switch the control on without taking over a finger already down.</summary>
    public bool isActive;

    public bool dragging;
    public bool isBlockedMovement;
    public float speedMultiplier = 1f;
    public DragBoundary boundary;
    public Vector3 originalPos;
    public Vector3 lastHitWorldPoint;
    public Vector2 fingerDownPos;
    public Vector2 fingerUpPos;
    public float pressDownTime;
    public float SWIPE_THRESHOLD = 20f;
    public float SWIPE_TIME = 0.1f;

    /// <summary>When false, swipe detection also runs at the press.</summary>
    public bool detectSwipeAfterRelease = true;

    bool hasOriginalPos;

    /// <summary>
    /// When the current hold began. It follows the clock while inactive or while nothing is held, so the game time
    /// minus it is the length of the hold, and 0 between holds.
    /// </summary>
    public float touchDownTime { get; set; }

    /// <summary>
    /// Switching it on while the pointer is held starts a drag from where the pointer is, so a drag begun elsewhere
    /// (an item taken out of a dock) carries on into the world without a new press.
    /// </summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (value && EngineInput.GetMouseButton(0)) ManualMouseDown();
            isActive = value;
        }
    }

    protected override void Awake() => RememberOriginalPos();

    // An object tree built in code sets the target after the component wakes, so the start is taken then.
    protected override void Start() => RememberOriginalPos();

    void RememberOriginalPos()
    {
        if (hasOriginalPos || targetMoveObject is null) return;
        originalPos = targetMoveObject.Position;
        hasOriginalPos = true;
    }

    protected override void OnEnable() => touchDownTime = Time.TimeSinceStart;

    /// <summary>
    /// Starts a drag from the current pointer as a press would, without calling <see cref="OnMouseDown"/>; a press
    /// that began on the UI is left to it.
    /// </summary>
    public void ManualMouseDown() => Press(false);

    public void MoveTargetMoveObjectTo(Vector3 destination) => targetMoveObject.Position = destination;

    public void ResetTargetMoveObjectPosition() => targetMoveObject.Position = originalPos;

    public float VerticalMoveValue() => MathF.Abs(fingerDownPos.Y - fingerUpPos.Y);

    public float HorizontalMoveValue() => MathF.Abs(fingerDownPos.X - fingerUpPos.X);

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        bool released = EngineInput.GetMouseButtonUp(0);
        if (released) OnPreValidateMouseUp?.Invoke();
        if (!isActive)
        {
            touchDownTime = now;
            return;
        }
        if (EngineInput.GetMouseButtonDown(0)) Press(true);
        if (EngineInput.GetMouseButton(0) && dragging) Drag(now);
        else touchDownTime = now;
        if (released) Release(now);
    }

    void Press(bool real)
    {
        // A press that began on a button is the button's: the food under it stays where it is.
        if (EventSystem.Current is { } events && events.PointerPressStartedOverUI(0)) return;
        var pointer = (Vector2)EngineInput.MousePosition;
        if (!GroundRay.Cast(pointer, out Vector3 hit)) return;
        if (real) OnMouseDown?.Invoke();
        float now = Time.TimeSinceStart;
        lastHitWorldPoint = hit;
        dragging = true;
        touchDownTime = pressDownTime = now;
        fingerDownPos = pointer;
        if (!detectSwipeAfterRelease)
        {
            fingerUpPos = pointer;
            DetectSwipe(now);
        }
    }

    void Drag(float now)
    {
        if (!GroundRay.Cast((Vector2)EngineInput.MousePosition, out Vector3 hit)) return;
        // The travel of the first moments of a press is left to swipe detection and never moves the object.
        if (now - pressDownTime >= SWIPE_TIME && !isBlockedMovement)
        {
            Vector3 position = targetMoveObject.Position;
            Vector3 moved = position + (hit - lastHitWorldPoint) * speedMultiplier;
            targetMoveObject.Position = boundary.Clamp(moved);
        }
        lastHitWorldPoint = hit;
    }

    void Release(float now)
    {
        // Only a release that ends a press on the ground can be a swipe; one whose press missed it (or was the
        // UI's) would otherwise be measured against an older press.
        bool pressedOnGround = dragging;
        dragging = false;
        fingerUpPos = (Vector2)EngineInput.MousePosition;
        OnMouseUp?.Invoke();
        if (pressedOnGround) DetectSwipe(now);
    }

    void DetectSwipe(float now)
    {
        if (now - pressDownTime >= SWIPE_TIME) return;
        float dy = fingerDownPos.Y - fingerUpPos.Y;
        float dx = fingerDownPos.X - fingerUpPos.X;
        if (MathF.Abs(dy) > SWIPE_THRESHOLD && MathF.Abs(dy) > MathF.Abs(dx))
        {
            if (dy > 0f) OnSwipeDown?.Invoke();
            else OnSwipeUp?.Invoke();
            fingerUpPos = fingerDownPos;
        }
        else if (MathF.Abs(dx) > SWIPE_THRESHOLD && MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx > 0f) OnSwipeLeft?.Invoke();
            else OnSwipeRight?.Invoke();
            fingerUpPos = fingerDownPos;
        }
    }
}
