using Sizzle.Game.Core.Controls;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// Turns a drag anywhere on the screen into the pan's tilt, and the release into a toss of the steak whose strength
/// is how far the pan is tilted at that moment, not how fast the finger moved.
/// </summary>
public class SizzlingSteakPanController : Component
{
    /// <summary>The screen the drag is measured against, so every window size tilts alike.</summary>
    public static readonly Vector2 ReferenceScreen = new(1080f, 1920f);

    SizzlingSteakPan? pan;
    /// <summary>The shortest release vector that tosses the steak.</summary>
    public FloatVariable? jugglingThreshold;
    public SizzlingCookObject? sizzlingCookObject;
    public VirtualJoystickControl? virtualJoystickControl;

    readonly Action onPress;
    readonly Action onDrag;
    readonly Action onRelease;

    public SizzlingSteakPanController()
    {
        onPress = OnPress;
        onDrag = OnDrag;
        onRelease = OnRelease;
    }

    public SizzlingSteakPan? sizzlingSteakPan => pan;

    protected override void Awake()
    {
        pan = GetComponentInChildren<SizzlingSteakPan>(includeInactive: true);
        virtualJoystickControl ??= GetComponentInChildren<VirtualJoystickControl>(includeInactive: true);
    }

    protected override void Start() => sizzlingCookObject ??= GetComponentInChildren<SizzlingCookObject>();

    protected override void OnEnable()
    {
        if (virtualJoystickControl is not { } stick) return;
        stick.onMouseDown += onPress;
        stick.onDragging += onDrag;
        stick.onRelease += onRelease;
    }

    protected override void OnDisable()
    {
        if (virtualJoystickControl is not { } stick) return;
        stick.onMouseDown -= onPress;
        stick.onDragging -= onDrag;
        stick.onRelease -= onRelease;
    }

    void OnPress()
    {
        if (pan is not null) pan.isControlling = true;
    }

    void OnDrag()
    {
        if (pan is null || virtualJoystickControl is not { } stick) return;
        pan.MoveRotation(TiltCommand(stick.rawDragVector, Screen.Width, Screen.Height, stick.dragSize));
    }

    void OnRelease()
    {
        if (pan is null) return;
        var toss = TossVector(pan.CalculateInverseLerpEulerAngles());
        sizzlingCookObject ??= GetComponentInChildren<SizzlingCookObject>();
        if ((jugglingThreshold?.Value ?? 0f) <= toss.Magnitude && sizzlingCookObject is { } steak) steak.Juggle(toss);
        pan.ReleaseControl();
    }

    /// <summary>
    /// The tilt command of a drag: up raises the x angle, right lowers the z angle, growing with the drag's length
    /// (measured on the reference screen) up to the drag size.
    /// </summary>
    public static Vector3 TiltCommand(Vector3 rawDrag, float screenWidth, float screenHeight, float dragSize)
    {
        var scaled = new Vector2(rawDrag.X * ReferenceScreen.X / screenWidth, rawDrag.Y * ReferenceScreen.Y / screenHeight);
        float length = scaled.Magnitude;
        float strength = dragSize > 0f ? Mathf.Clamp01(length / dragSize) : 1f;
        var direction = length > 0.00001f ? scaled / length : Vector2.Zero;
        return new Vector3(direction.Y * strength, 0f, -direction.X * strength);
    }

    /// <summary>The toss of a release at the pan's tilt fractions: nothing at mid range, length 1 at full tilt.</summary>
    public static Vector3 TossVector(Vector3 tiltFractions)
    {
        var toss = new Vector3((tiltFractions.Z - 0.5f) * 2f, (tiltFractions.X - 0.5f) * -2f, 0f);
        return toss.Magnitude > 1f ? toss.Normalized : toss;
    }
}
