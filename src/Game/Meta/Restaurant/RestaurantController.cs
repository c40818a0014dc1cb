using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace MG_RestaurantRenovation;

/// <summary>
/// The camera side of the restaurant: it flies in on entering and out on leaving, turns the view's yaw within its
/// range under a sideways drag, and swings it slowly from end to end while the player leaves it alone. The yaw is
/// handled signed, so a camera reading 350 degrees counts as −10. A second entering heard during the flight in is
/// ignored: it would stack a second focus that one leaving cannot release.
/// </summary>
public class RestaurantController : Component
{
    public RestaurantRenovationDataContext minigamesDataContext = new();
    public FloatVariable cameraRestaurantRotateSpeed = new() { initialValue = 30f, Value = 30f };
    public RangeFloatVariable cameraRestaurantRotateRange = new() { m_MinValue = -25f, m_MaxValue = 25f, minValue = -25f, maxValue = 25f };
    public VirtualJoystickControl? virtualJoystickControl;
    public ICameraTargetProvider? cameraTargetProvider;

    /// <summary>The camera the view is flown with; the camera manager's main virtual camera when none is set.</summary>
    public VirtualCamera? restaurantVirtualCamera;

    public bool autoRotation;
    public float autoRotationCameraSpeed = 0.01f;
    public float allowRotateCamDelayTime = 3f;
    public float autoRotationDirection;
    public string CTASeasoningContent = "Drag to move";
    public Vector2 CTAAnchoredPosition = new(0f, -300f);
    public Routine? delayToAllowRotateCamCoroutine;

    Action? enter;
    Action? exit;
    Action? dragging;
    Action? pressed;
    Action? released;
    bool entering;

    public BoolVariable enteredRestaurant => minigamesDataContext.enteredRestaurant;

    /// <summary>True from an accepted entering until the camera has arrived.</summary>
    public bool IsEntering => entering;

    VirtualCamera? FlownCamera => restaurantVirtualCamera ?? VirtualCameraManager.Instance?.mainVirtualCamera;

    protected override void Awake()
    {
        autoRotationDirection = MathF.Abs(autoRotationCameraSpeed);
        enter = OnEnterRestaurant;
        exit = OnExitRestaurant;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EnterRestaurant, enter);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.ExitRestaurant, exit);
    }

    protected override void Start() => cameraTargetProvider ??= GetComponentInChildren<ICameraTargetProvider>(true);

    protected override void OnDestroy()
    {
        if (enter is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EnterRestaurant, enter);
        if (exit is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.ExitRestaurant, exit);
    }

    protected override void OnEnable()
    {
        if (virtualJoystickControl is not { } stick) return;
        dragging ??= OnDragging;
        pressed ??= OnMouseDown;
        released ??= OnRelease;
        stick.onDragging += dragging;
        stick.onMouseDown += pressed;
        stick.onRelease += released;
    }

    protected override void OnDisable()
    {
        if (virtualJoystickControl is not { } stick) return;
        stick.onDragging -= dragging;
        stick.onMouseDown -= pressed;
        stick.onRelease -= released;
    }

    protected override void Update() => AutoRotationCamera();

    public void OnEnterRestaurant()
    {
        if (enteredRestaurant.Value || entering) return;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.LoadRestaurant);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnableRestaurant);
        cameraTargetProvider ??= GetComponentInChildren<ICameraTargetProvider>(true);
        if (VirtualCameraManager.Instance is not { } cameras || cameraTargetProvider is null || FlownCamera is not { } camera)
        {
            Log.Warning("The restaurant has no camera to fly in with; it is entered where the view stands", this);
            Arrive();
            return;
        }
        entering = true;
        cameras.FocusAt(cameraTargetProvider, camera, Arrive);
    }

    void Arrive()
    {
        entering = false;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndEnterRestaurant);
        enteredRestaurant.Value = true;
    }

    public void OnExitRestaurant()
    {
        if (!enteredRestaurant.Value) return;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.LoadRestaurant);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnableRestaurant);
        autoRotation = false;
        enteredRestaurant.Value = false;
        if (VirtualCameraManager.Instance is not { } cameras || FlownCamera is not { } camera || cameras.FocusDepth == 0)
        {
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndExitRestaurant);
            return;
        }
        cameras.ResetCam(camera, static () => LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndExitRestaurant));
    }

    public void CallCTAAndAllowRotateCam()
    {
        autoRotation = true;
        CTAController.Instance?.ShowImmediately(CTASeasoningContent, CTAAnchoredPosition, null, true);
    }

    public void OnDragging()
    {
        if (virtualJoystickControl is not { } stick || stick.normalizedDragVector == Vector3.Zero || !enteredRestaurant.Value) return;
        float drag = stick.rawDragVector.X / stick.dragSize;
        float factor = Math.Sign(drag) * Math.Clamp(MathF.Abs(drag), 0f, 1f);
        Turn(factor * cameraRestaurantRotateSpeed.Value);
    }

    public void OnMouseDown() => autoRotation = false;

    public void OnRelease()
    {
        if (delayToAllowRotateCamCoroutine is { IsRunning: true } pending) StopRoutine(pending);
        delayToAllowRotateCamCoroutine = null;
        if (!enteredRestaurant.Value) return;
        delayToAllowRotateCamCoroutine = StartRoutine(Cindervale.CommonCoroutine.Delay(allowRotateCamDelayTime, false, () =>
        {
            Log.Info("auto rotation on release", this);
            autoRotation = true;
        }));
    }

    public void AutoRotationCamera()
    {
        if (!enteredRestaurant.Value || !autoRotation || FlownCamera is not { } camera) return;
        float minimum = cameraRestaurantRotateRange.minValue, maximum = cameraRestaurantRotateRange.maxValue;
        float step = Time.DeltaTime * 10f;
        if (ApproximatelyEqual(SignedYaw(camera), minimum)) autoRotationDirection = MoveTowards(autoRotationDirection, -MathF.Abs(autoRotationCameraSpeed), step);
        if (ApproximatelyEqual(SignedYaw(camera), maximum)) autoRotationDirection = MoveTowards(autoRotationDirection, MathF.Abs(autoRotationCameraSpeed), step);
        Turn(cameraRestaurantRotateSpeed.Value * autoRotationDirection);
    }

    // Turns the yaw down by speed × frame time, within the range, keeping the position.
    void Turn(float speed)
    {
        if (FlownCamera is not { } camera) return;
        var euler = camera.Transform.EulerAngles;
        float wrap = euler.Y > 180f ? 360f : 0f;
        float yaw = Math.Clamp(euler.Y - wrap - Time.DeltaTime * speed, cameraRestaurantRotateRange.minValue, cameraRestaurantRotateRange.maxValue);
        camera.ForceCameraPosition(camera.Transform.Position, Quaternion.Euler(euler.X, yaw + wrap, euler.Z));
    }

    /// <summary>The yaw in −180..180 degrees.</summary>
    public static float SignedYaw(VirtualCamera camera)
    {
        float yaw = camera.Transform.EulerAngles.Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }

    // The yaw is read back from the camera's rotation, which does not return the clamped end to the last bit: an end
    // counts as reached within a hundredth of a degree, or the swing would stall there.
    const float EndTolerance = 0.01f;

    static bool ApproximatelyEqual(float a, float b) => MathF.Abs(a - b) < EndTolerance;

    static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
