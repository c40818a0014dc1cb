using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// The second phase of rolling: once the lamb lies on the tray, a horizontal drag rolls it over the powder. The roll
/// angle follows the drag's sideways travel, within <see cref="angleLimit"/>; the holder slides sideways and lifts
/// with the tilt so the lamb rolls over the heap instead of spinning in place. Every frame the finger is down raises
/// <see cref="OnRolling"/>, also when it holds still. A press that begins on a button is the button's.
/// </summary>
public class LambRollingSteakController : Component
{
    /// <summary>Depth in front of the camera at which the pointer's world point is taken.</summary>
    public const float PointerDepth = 10f;

    public event Action<float>? OnRolling;
    public event Action<float>? OnAngleChanged;

    public Transform? steakHolder;
    public Transform? steakRollingPoint;

    /// <summary>Degrees of roll per world unit of sideways drag at <see cref="PointerDepth"/>.</summary>
    public float rotationSensitivity = 0.2f;
    public Vector2 angleLimit = new(-130f, 130f);

    /// <summary>Sideways travel of the holder per degree, and its lift per degree of tilt.</summary>
    public float angleAndPositionFactor;
    public float angleAndHeightFactor;

    public bool canControl;
    public LambRollingPowderJarSelectionController? lambRollingPowderJarSelectionController;
    public Vector3 previousMousePos;
    public Vector3 originalPos;

    float currentAngle;
    bool pressIsOurs;

    public float CurrentAngle
    {
        get => currentAngle;
        set
        {
            if (value == currentAngle) return;
            currentAngle = value;
            OnAngleChanged?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        lambRollingPowderJarSelectionController ??= GetComponent<LambRollingPowderJarSelectionController>();
        if (steakHolder is not null) originalPos = steakHolder.Position;
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnStartRolling += OnStartRolling;
    }

    protected override void OnDestroy()
    {
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnStartRolling -= OnStartRolling;
    }

    public void OnStartRolling()
    {
        previousMousePos = PointerWorldPoint();
        // A finger already down when rolling starts rolls from where it is.
        pressIsOurs = EngineInput.GetMouseButton(0) && !PressStartedOnButton();
        canControl = true;
    }

    protected override void Update()
    {
        if (!canControl || Time.TimeScale == 0f) return;
        if (EngineInput.GetMouseButtonDown(0))
        {
            pressIsOurs = !PressStartedOnButton();
            previousMousePos = PointerWorldPoint();
        }
        if (!EngineInput.GetMouseButton(0) || !pressIsOurs) return;
        var point = PointerWorldPoint();
        float dx = point.X - previousMousePos.X;
        float travel = (point - previousMousePos).Magnitude;
        previousMousePos = point;
        Roll(dx);
        SingletonProvider.Get<IHapticService>()?.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.MediumImpact, this);
        OnRolling?.Invoke(travel);
    }

    /// <summary>Turns the lamb by a sideways drag of <paramref name="dx"/> world units, within the limits, and poses its holder.</summary>
    public void Roll(float dx)
    {
        CurrentAngle = Math.Clamp(currentAngle + dx * rotationSensitivity, angleLimit.X, angleLimit.Y);
        if (steakHolder is null) return;
        steakHolder.Rotation = Quaternion.Euler(0f, 0f, currentAngle);
        float rollingHeight = steakRollingPoint?.Position.Y ?? originalPos.Y;
        steakHolder.Position = new Vector3(originalPos.X + currentAngle * angleAndPositionFactor,
            rollingHeight + MathF.Abs(currentAngle) * angleAndHeightFactor, steakHolder.Position.Z);
    }

    static bool PressStartedOnButton() => EventSystem.Current is { } events && events.PointerPressStartedOverUI(0);

    static Vector3 PointerWorldPoint()
    {
        var camera = VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;
        var pointer = (Vector2)EngineInput.MousePosition;
        return camera?.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, PointerDepth)) ?? Vector3.Zero;
    }
}
