using Orvantis.Events;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The pastry sheet as a chain of bones that a drag to the right rolls up: each bone turns from its rest toward its
/// rolled rotation, the far end first, and each next bone only once its neighbour is nearly rolled. Rolling speeds
/// up the longer the player drags. The mean of the bones' factors is the rolling progress; nearly full, the level
/// hears that the step is done.
/// </summary>
public class RollableDough : Component, IHapticNotifier
{
    /// <summary>A bone starts rolling once its neighbour toward the far end has rolled past this.</summary>
    public const float NeighbourGate = 0.9f;

    public event Action onBeginHaptic = delegate { };
    public event Action onStopHaptic = delegate { };

    public float progressThresholdCompletedStep = 0.98f;
    public float rotationBias = 2f;
    public float rotationSpeed = 1f;
    public AnimationCurve rotationSpeedOverTimeCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.1f);
    public AnimationCurve lerpWeightCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public RangeFloatVariableReference rollingDoughProgressReference = null!;
    public Transform[] bones = [];
    public float rotationSpeedFactor;
    public Vector3 rotationDirection = new(0f, 0f, 1f);
    public Transform? startBone;
    public Transform? endBone;
    public Transform? centerBone;
    public VirtualJoystickControl? virtualJoystickControl;
    public BoneData[] bonesData = [];

    readonly Action mouseDown;
    readonly Action release;
    readonly Action dragging;
    readonly Action<ValueDataChanged<float>> progressChanged;
    bool listeningToProgress;

    public RollableDough()
    {
        mouseDown = OnMouseDown;
        release = OnRelease;
        dragging = OnDragging;
        progressChanged = OnRollingDoughProgressChanged;
    }

    /// <summary>One bone of the chain: where it lies along it, how far it has rolled, how fast it may, and its two rotations.</summary>
    public struct BoneData
    {
        public float boneFactor;
        public float lerpFactor;
        public float lerpWeight;
        public Quaternion originalLocalRotation;
        public Quaternion destinationLocalRotation;
    }

    public int bonesLength => bones.Length;

    RangeVariableProgress<float> Progress => rollingDoughProgressReference.rangeProgress;

    protected override void Awake() => virtualJoystickControl ??= GetComponentInChildren<VirtualJoystickControl>(includeInactive: true);

    protected override void OnEnable()
    {
        if (virtualJoystickControl is { } stick)
        {
            stick.onMouseDown += mouseDown;
            stick.onRelease += release;
            stick.onDragging += dragging;
        }
        if (!listeningToProgress)
        {
            Progress.onValueChanged += progressChanged;
            listeningToProgress = true;
        }
    }

    protected override void OnDisable()
    {
        if (virtualJoystickControl is { } stick)
        {
            stick.onMouseDown -= mouseDown;
            stick.onRelease -= release;
            stick.onDragging -= dragging;
        }
        StopListeningToProgress();
    }

    protected override void Start() => SetupChain();

    /// <summary>Reverses the chain so the far end comes first, and works out each bone's rolled rotation.</summary>
    public void SetupChain()
    {
        Array.Reverse(bones);
        int count = bones.Length;
        if (count < 2)
        {
            Log.Error($"[Dough] '{Name}' needs at least two bones to roll, has {count}", this);
            return;
        }
        startBone = Marker("startBone", bones[0].Position, bones[0].Rotation);
        endBone = Marker("endBone", bones[^1].Position, bones[^1].Rotation);
        var d = endBone.Position - startBone.Position;
        float flat = new Vector2(d.X, d.Y).Magnitude;
        var p = flat <= 0.00001f ? Vector3.Zero : new Vector3(-d.Y, d.X, 0f) / flat;
        centerBone = Marker("centerBone", startBone.Position + d + d.Magnitude / (2f * MathF.PI) * p, Quaternion.Identity);
        bonesData = new BoneData[count];
        for (int i = count - 1; i >= 0; i--)
        {
            int m = count - 1 - i;
            float degrees = rotationBias * m / (count - 1) + (m >= 1 ? 360f / count : 0f);
            var euler = rotationDirection * degrees;
            bonesData[i] = new BoneData
            {
                boneFactor = (float)i / (count - 1),
                lerpFactor = i == count - 1 ? 1f : 0f,
                lerpWeight = lerpWeightCurve.Evaluate((float)i / (count - 1)),
                originalLocalRotation = bones[i].LocalRotation,
                destinationLocalRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z),
            };
        }
    }

    Transform Marker(string name, Vector3 position, Quaternion rotation)
    {
        var marker = new GameObject(name).Transform;
        marker.SetParent(Transform.Parent, false);
        marker.Position = position;
        marker.Rotation = rotation;
        return marker;
    }

    void OnMouseDown() => onBeginHaptic();

    void OnRelease() => onStopHaptic();

    void OnDragging()
    {
        UpdateLerpFactorBones();
        UpdateBones();
    }

    /// <summary>One frame of a drag: a rightward drag speeds the roll up and rolls every bone its gate lets go.</summary>
    public void UpdateLerpFactorBones()
    {
        int count = bonesData.Length;
        if (count == 0 || virtualJoystickControl is not { } stick) return;
        float dragSize = stick.dragSize;
        float s = dragSize <= 0f ? 0f : Math.Clamp(stick.rawDragVector.X / dragSize, 0f, 20f);
        // A drag left or a finger held still rolls nothing, and leaves the progress as it was.
        if (s == 0f) return;
        float dt = Time.DeltaTime;
        rotationSpeedFactor = Math.Clamp(rotationSpeedFactor + dt * s, 0f, 1f);
        rotationSpeed += rotationSpeedOverTimeCurve.Evaluate(rotationSpeedFactor) * s;
        float sum = 0f;
        float neighbourBefore = 0f;
        for (int i = 0; i < count; i++)
        {
            float before = bonesData[i].lerpFactor;
            float gate = i == 0 || neighbourBefore > NeighbourGate ? 1f : 0f;
            bonesData[i].lerpFactor = Math.Clamp(before + s * bonesData[i].lerpWeight * gate * rotationSpeed * dt, 0f, 1f);
            neighbourBefore = before;
            sum += bonesData[i].lerpFactor;
        }
        Progress.value = Math.Clamp(sum / count, 0f, 1f);
    }

    public void UpdateBones()
    {
        for (int i = 0; i < bonesData.Length; i++)
            bones[i].LocalRotation = Quaternion.Lerp(bonesData[i].originalLocalRotation, bonesData[i].destinationLocalRotation, bonesData[i].lerpFactor);
    }

    void OnRollingDoughProgressChanged(ValueDataChanged<float> change)
    {
        if (Progress.CalcInverseLerpValue(change.newValue) < progressThresholdCompletedStep) return;
        StopListeningToProgress();
        LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
    }

    void StopListeningToProgress()
    {
        if (!listeningToProgress) return;
        Progress.onValueChanged -= progressChanged;
        listeningToProgress = false;
    }
}
