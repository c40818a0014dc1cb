using Cindervale;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The slicing knife. Once control of the step begins, holding a finger down plays the knife's cutting stroke; a
/// stroke once begun runs to its end even when the finger lifts. The stroke's clip calls back by name when the
/// blade enters the meat (<see cref="PlaySliceSound"/>) and when it is through (<see cref="OnCuttingDone"/>); the
/// knife then steps to the next cutting point, and after the last one to its resting point. Haptics buzz while the
/// blade is in the meat.
/// </summary>
public class JexCutIntoSlicesKnifeController : Component, IHapticNotifier
{
    public const string KnifeSpeedParameter = "KnifeSpeed";

    /// <summary>The pause after a stroke before the knife moves on.</summary>
    public const float MoveDelay = 0.075f;

    public const float MoveToNextPointSeconds = 0.08f;
    public const float MoveToEndSeconds = 0.25f;

    public event Action? onBeginHaptic;
    public event Action? onStopHaptic;
    public event Action? onSlicingAnimationCompleted;

    public FloatVariable? knifeSpeed;
    public GameObject? cuttingPointsHolder;
    public GameObject? endingPoint;
    public AudioSource? audioSource;
    public bool cuttable;
    public bool mandatoryMoving;
    public bool cutting;
    public bool hapticPlaying;
    public bool canPlayHaptic;
    public bool knifeIsMoving;
    public int currentIndex;
    public List<GameObject> cuttingPoints = new();

    Animator? knifeAnimator;
    KnifePicker? knifePicker;
    Action? controlBegin;

    public int CuttingPointCount => cuttingPoints.Count;

    float Speed => knifeSpeed?.Value ?? 1f;

    protected override void Awake()
    {
        knifeAnimator = GetComponent<Animator>();
        cuttingPoints.Clear();
        if (cuttingPointsHolder is not null)
            for (int i = 0; i < cuttingPointsHolder.Transform.ChildCount; i++)
                if (cuttingPointsHolder.Transform.GetChild(i).GameObject is { ActiveSelf: true } point) cuttingPoints.Add(point);
        if (currentIndex < cuttingPoints.Count) Transform.Position = cuttingPoints[currentIndex].Transform.Position;
        knifePicker = FindObjectOfType<KnifePicker>();
        controlBegin = OnControlBegin;
    }

    protected override void OnEnable() => knifePicker?.onControlBegin.AddListener(controlBegin!);

    protected override void OnDisable() => knifePicker?.onControlBegin.RemoveListener(controlBegin!);

    public void OnControlBegin()
    {
        cuttable = true;
        cutting = true;
    }

    protected override void Update()
    {
        if (!cuttable) return;
        SetKnifeSpeed(mandatoryMoving ? Speed : 0f);
        if (Input.GetPointerDown()) cutting = true;
        bool pointsLeft = currentIndex < cuttingPoints.Count;
        if (Input.GetPointer() && cutting && !knifeIsMoving && pointsLeft)
        {
            SetKnifeSpeed(Speed);
            if (canPlayHaptic && !hapticPlaying) BeginHaptic();
        }
        if (Input.GetPointerUp())
        {
            if (hapticPlaying) StopHaptic();
            if (!knifeIsMoving && pointsLeft) mandatoryMoving = true;
        }
    }

    void SetKnifeSpeed(float speed) => knifeAnimator?.SetFloat(KnifeSpeedParameter, speed);

    /// <summary>Called by the cutting clip as the blade enters the meat.</summary>
    public void PlaySliceSound()
    {
        if (audioSource?.Clip is { } clip) audioSource.PlayOneShot(clip);
        canPlayHaptic = true;
        if (!hapticPlaying) BeginHaptic();
    }

    /// <summary>Called by the cutting clip when the blade is through: the cut counts and the knife moves on.</summary>
    public void OnCuttingDone()
    {
        currentIndex++;
        mandatoryMoving = true;
        onSlicingAnimationCompleted?.Invoke();
        StartRoutine(CommonCoroutine.Delay(MoveDelay, false, MoveOn));
        canPlayHaptic = false;
        if (hapticPlaying) StopHaptic();
    }

    public void PlayContinousHaptic()
    {
        if (!hapticPlaying) BeginHaptic();
    }

    public void StopContinousHaptic()
    {
        if (hapticPlaying) StopHaptic();
    }

    void MoveOn()
    {
        var from = Transform.Position;
        if (currentIndex < cuttingPoints.Count)
        {
            knifeIsMoving = true;
            var to = cuttingPoints[currentIndex].Transform.Position;
            StartRoutine(CommonCoroutine.LerpFactor(MoveToNextPointSeconds, f => Transform.Position = Vector3.Lerp(from, to, f)));
            StartRoutine(CommonCoroutine.Delay(MoveToNextPointSeconds, false, () => knifeIsMoving = false));
        }
        else if (endingPoint is not null)
        {
            var rotation = Transform.Rotation;
            var end = endingPoint.Transform;
            StartRoutine(CommonCoroutine.LerpFactor(MoveToEndSeconds, f =>
            {
                Transform.Position = Vector3.Lerp(from, end.Position, f);
                Transform.Rotation = Quaternion.Lerp(rotation, end.Rotation, f);
            }));
        }
        mandatoryMoving = false;
    }

    void BeginHaptic()
    {
        hapticPlaying = true;
        onBeginHaptic?.Invoke();
    }

    void StopHaptic()
    {
        hapticPlaying = false;
        onStopHaptic?.Invoke();
    }
}
