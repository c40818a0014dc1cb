using Sizzle.Engine.Physics;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// On a hammer model: a press on the board (not on the UI) swings the head down; at the bottom of the swing it
/// looks straight down for the meat and, when the blow lands on it, raises <see cref="OnHammerMeat"/> and shows the
/// dent brush under the head for exactly one frame. The swing runs in code: down fast, back up slower.
/// </summary>
public class HammerController : Component
{
    public const string MeatObjectName = "Meat_obj";

    /// <summary>The layer the meat pieces lie on, the only one a blow looks at.</summary>
    public const string MeatLayer = "Seasoning";

    /// <summary>Seconds of the swing down to the blow, and back up.</summary>
    public const float SwingDownSeconds = 0.07f;
    public const float SwingUpSeconds = 0.14f;

    /// <summary>Where the brush waits between blows: out of every view.</summary>
    static readonly Vector3 brushAway = new(1000f, 1000f, 1000f);

    public event Action? OnHammerMeat;

    /// <summary>The dent brush under the head, shown for the frame after a landed blow.</summary>
    public GameObject? holeBrush;

    /// <summary>The part that swings (the handle and head), turning about the hammer's own origin.</summary>
    public Transform? swingPivot;

    /// <summary>How far the swing lifts the head, in degrees about <see cref="swingAxis"/>.</summary>
    public float liftDegrees = -22f;

    /// <summary>The pivot's own axis the swing turns about: across the handle.</summary>
    public Vector3 swingAxis = Vector3.Right;

    Vector3 originalLocalPos;
    Collider? headCollider;
    bool smashable = true;
    bool smash;
    float swing;
    bool struck;
    Routine? showHoleBrushCoroutine;

    public Collider? hammerHeadCenter => headCollider;

    public bool Smashable
    {
        get => smashable;
        set => smashable = value;
    }

    /// <summary>True while a blow is wanted: from a press until its release.</summary>
    public bool Smash => smash;

    /// <summary>The blows that landed on the meat.</summary>
    public int LandedStrikes { get; private set; }

    /// <summary>Where the last landed blow met the meat.</summary>
    public Vector3 LastImpactPoint { get; private set; }

    protected override void Awake()
    {
        if (holeBrush is not null)
        {
            originalLocalPos = holeBrush.Transform.LocalPosition;
            holeBrush.Transform.Position = brushAway;
        }
        headCollider = GetComponentInChildren<Collider>(includeInactive: true);
        if (headCollider is not null) headCollider.IsTrigger = true;
        smashable = true;
        PoseSwing();
    }

    public void ForceSmash() => smash = true;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && EventSystem.Current?.PointerPressStartedOverUI() != true && smashable) smash = true;
        else if (Input.GetMouseButtonUp(0)) smash = false;
        StepSwing(Time.DeltaTime);
    }

    /// <summary>A blow runs to its end once started; the head rests up, ready, between blows.</summary>
    void StepSwing(float dt)
    {
        if (swing <= 0f && !smash) return;
        if (!struck)
        {
            swing += dt / SwingDownSeconds;
            if (swing >= 1f)
            {
                swing = 1f;
                struck = true;
                OnHammerStampDown();
            }
        }
        else
        {
            swing -= dt / SwingUpSeconds;
            if (swing <= 0f)
            {
                swing = 0f;
                struck = false;
                OnHammerStampUp();
                // One press, one blow: holding the finger down does not keep striking.
                smash = false;
            }
        }
        PoseSwing();
    }

    void PoseSwing()
    {
        if (swingPivot is null) return;
        float eased = swing * swing;
        swingPivot.LocalRotation = Quaternion.AngleAxis(liftDegrees * (1f - eased), swingAxis);
    }

    /// <summary>The moment of the blow: a box the size of the head, cast straight down onto the meat's layer only.</summary>
    public void OnHammerStampDown()
    {
        if (headCollider is null) return;
        var bounds = headCollider.Bounds;
        var centre = bounds.Center + Vector3.Up * 2f;
        int meatOnly = Layers.GetMask(MeatLayer);
        if (!Physics.BoxCast(centre, bounds.Extents * 0.5f, Vector3.Down, out RaycastHit hit, headCollider.Transform.Rotation, 500f, meatOnly)) return;
        if (hit.Collider?.GameObject.Name != MeatObjectName) return;
        LandedStrikes++;
        LastImpactPoint = hit.Point;
        OnHammerMeat?.Invoke();
        StopRoutine(showHoleBrushCoroutine);
        showHoleBrushCoroutine = StartRoutine(CR_ShowHoleBrushInOneFrame());
    }

    public void OnHammerStampUp()
    {
    }

    IEnumerator<object?> CR_ShowHoleBrushInOneFrame()
    {
        if (holeBrush is null) yield break;
        holeBrush.Transform.LocalPosition = originalLocalPos;
        yield return null;
        holeBrush.Transform.Position = brushAway;
    }
}
