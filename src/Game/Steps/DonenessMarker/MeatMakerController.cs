using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Hud;

namespace Sizzle.Game.Steps.DonenessMarker;

/// <summary>
/// The doneness flag's stick: dragged over the dish (a mark on the surface below shows where it will land), dropped
/// on release, and at its first touch either pinned into the meat or left standing on whatever it hit. Input ends
/// at that touch.
/// </summary>
public class MeatMakerController : Component, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const string MeatTag = "Meat";

    /// <summary>The stick goes in over this long, by <see cref="sinkStep"/> on every beat of it.</summary>
    public const float SinkSeconds = 0.05f;

    [Serializable]
    public struct DonenessFlag
    {
        public DonenessLevel level;
        public GameObject? visualizationFlag;
    }

    public event Action? OnFirstTouched;

    public Vector3 lastDownPos;
    public float sensitivity = 0.1f;
    public float smoothDampTime = 0.5f;
    public GameObject? markObj;
    public GameObject? bottomObj;

    /// <summary>x minimum, x maximum, z minimum, z maximum.</summary>
    public Vector4 boundary;

    public AudioSource? audioSource;
    public string CTADragContent = "Drag to move the stick";
    public string CTAReleaseContent = "Release to stick it";
    public float stickingForce = 12f;
    public Vector3 currentVelocity = Vector3.Zero;
    public List<DonenessFlag> flags = new();
    public bool isFirstTouch;

    /// <summary>How far the stick goes into the meat on each beat of its short push in, along its own up axis.</summary>
    public float sinkStep = 0.2f;

    /// <summary>How far the stick must be dragged before the drag hint gives way to the release hint.</summary>
    public float dragHintDistance = 1f;

    Rigidbody? body;

    /// <summary>The stick has been released and is falling or has landed.</summary>
    public bool IsDropped { get; private set; }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
    }

    protected override void Start() => StartRoutine(CR_Instructions());

    IEnumerator<object?> CR_Instructions()
    {
        InfinityAnimationController.Instance?.Show();
        CTAController.Instance?.Show(CTADragContent);
        var start = Transform.Position;
        while ((Transform.Position - start).Magnitude <= dragHintDistance) yield return null;
        InfinityAnimationController.Instance?.Hide();
        CTAController.Instance?.Show(CTAReleaseContent);
    }

    /// <summary>Hides every flag but the first one of <paramref name="donenessLevel"/>.</summary>
    public void SetFlag(DonenessLevel donenessLevel)
    {
        foreach (var flag in flags) flag.visualizationFlag?.SetActive(false);
        foreach (var flag in flags)
            if (flag.level == donenessLevel)
            {
                flag.visualizationFlag?.SetActive(true);
                return;
            }
    }

    protected override void Update()
    {
        if (isFirstTouch || IsDropped) return;
        var pointer = (Vector3)Input.PointerPosition;
        if (Input.GetPointerDown()) lastDownPos = pointer;
        if (Input.GetPointer())
        {
            var d = pointer - lastDownPos;
            lastDownPos = pointer;
            var target = Transform.Position + Vector3.Forward * (d.Y * sensitivity) + Vector3.Right * (d.X * sensitivity);
            target.X = MathF.Max(MathF.Min(target.X, boundary.Y), boundary.X);
            target.Z = MathF.Max(MathF.Min(target.Z, boundary.W), boundary.Z);
            target.Y = Transform.Position.Y;
            Transform.Position = Vector3.SmoothDamp(Transform.Position, target, ref currentVelocity, smoothDampTime, Time.DeltaTime);
            if (bottomObj is not null && markObj is not null && Physics.Raycast(bottomObj.Transform.Position, Vector3.Down, out var hit))
                markObj.Transform.Position = hit.Point;
        }
        if (Input.GetPointerUp()) Drop();
    }

    void Drop()
    {
        IsDropped = true;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.AddForce(Vector3.Down * stickingForce, ForceMode.VelocityChange);
        }
        markObj?.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isFirstTouch)
        {
            other.IsTrigger = false;
            return;
        }
        if (other.GameObject.Tag != MeatTag) return;
        if (body is not null) body.IsKinematic = true;
        Touch();
        StartRoutine(Cindervale.CommonCoroutine.LerpFactor(SinkSeconds, _ => Transform.Position -= Transform.Up * sinkStep));
        OnFirstTouched?.Invoke();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (isFirstTouch) return;
        Touch();
        OnFirstTouched?.Invoke();
    }

    void Touch()
    {
        isFirstTouch = true;
        if (audioSource?.Clip is { } clip) audioSource.PlayOneShot(clip);
        CTAController.Instance?.HideImmediately();
        InfinityAnimationController.Instance?.Hide();
    }
}
