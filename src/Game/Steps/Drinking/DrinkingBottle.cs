using Sizzle.Engine.UI;
using Sizzle.Engine.Audio;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// The bottle: while the finger is held it swings from its rest pose to its pouring pose and, once there, pours
/// into the glass; lifting the finger stops the pour and swings it back twice as fast. After the glass has ended
/// the pour it ignores the finger.
/// </summary>
public class DrinkingBottle : Component
{
    public Transform? pouringPlacement;
    public BeverageBehavior? beverageBehavior;

    /// <summary>The share of the swing out made in a second.</summary>
    public float movingSpeed = 2f;
    public AudioSource? audioSource;

    bool isReturning;
    Vector3 startPos;
    Quaternion startRot;
    float t;
    bool isEnded;
    bool holding;
    bool armed;

    public float Swing => t;

    protected override void Awake()
    {
        startPos = Transform.Position;
        startRot = Transform.Rotation;
        if (audioSource is not null) audioSource.Volume = 0f;
        if (beverageBehavior is not null) beverageBehavior.OnEnded += OnGlassEnded;
    }

    protected override void OnDestroy()
    {
        if (beverageBehavior is not null) beverageBehavior.OnEnded -= OnGlassEnded;
    }

    void OnGlassEnded(float grade) => isEnded = true;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A finger still down from the step before (its Next button) is not a pour: the bottle waits for a new press.
        if (!armed)
        {
            armed = !Input.GetPointer() && !Input.GetPointerDown();
            return;
        }
        // A press that began on a button is the button's.
        if (Input.GetPointerDown() && !isEnded && !(EventSystem.Current is { } events && events.PointerPressStartedOverUI(0)))
        {
            holding = true;
            isReturning = false;
            DrinkingUI.Instance?.Show();
            audioSource?.Play();
        }
        if (holding && Input.GetPointer() && !isEnded && t < 1f)
        {
            t += dt * movingSpeed;
            if (audioSource is not null) audioSource.Volume = Mathf.Clamp01(t);
            Pose();
            if (t >= 1f)
            {
                t = 1f;
                beverageBehavior?.StartRaisingSurface();
            }
        }
        if (holding && !Input.GetPointer() && !isEnded)
        {
            holding = false;
            if (audioSource is not null) audioSource.Volume = 0f;
            beverageBehavior?.StopRaisingSurface();
            isReturning = true;
        }
        if (isReturning)
        {
            t -= 2f * dt;
            if (t <= 0f)
            {
                t = 0f;
                isReturning = false;
            }
            Pose();
        }
    }

    void Pose()
    {
        if (pouringPlacement is null) return;
        float along = Mathf.Clamp01(t);
        Transform.Position = Vector3.Lerp(startPos, pouringPlacement.Position, along);
        Transform.Rotation = Quaternion.Slerp(startRot, pouringPlacement.Rotation, along);
    }

    public void StartPouring() => beverageBehavior?.StartRaisingSurface();

    public void StopPouring() => beverageBehavior?.StopRaisingSurface();
}
