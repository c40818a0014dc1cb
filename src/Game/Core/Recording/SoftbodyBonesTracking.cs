using System.Collections;
using Cindervale;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Core.Recording;

/// <summary>
/// Records a real soft body's fall-off into <see cref="blueprint"/> as it starts: the particle poses once at once,
/// then once every rendered frame for <see cref="RecordSeconds"/>, the last pose twice, replacing the fall-off the
/// blueprint held. A flip of the piece (its tracking target taking over the particles) ends the recording there,
/// so no pinned flip frames end up in the fall-off.
/// </summary>
public class SoftbodyBonesTracking : Component
{
    public const float RecordSeconds = 0.75f;
    public const string FrameLogLine = "Add fall off bone transform";

    public SoftbodyBonesBlueprint? blueprint;

    /// <summary>The tracking target when it is an <see cref="ITrackingTarget"/>.</summary>
    public Component? mono;

    public SoftBodySkinner? skinner;

    ITrackingTarget? target;
    SoftBody? body;
    Routine? recording;
    Action<float>? recordFrame;

    /// <summary>True from the start until the last frame is in (or a flip ended the recording).</summary>
    public bool IsRecording { get; private set; }

    /// <summary>True once a recording has ended.</summary>
    public bool HasRecorded { get; private set; }

    protected override void Awake() => recordFrame = RecordFrame;

    protected override void OnEnable()
    {
        target = mono as ITrackingTarget;
        if (target is null) return;
        target.onBeginTrackParticlePosition += OnBeginTrack;
    }

    protected override void OnDisable()
    {
        if (target is null) return;
        target.onBeginTrackParticlePosition -= OnBeginTrack;
        target = null;
    }

    protected override void Start() => recording = StartRoutine(Record());

    IEnumerator Record()
    {
        body = skinner is not null ? skinner.GetComponent<SoftBody>() : null;
        if (blueprint is null || body is not { IsLoaded: true })
        {
            Log.Error($"bones tracking on '{GameObject.Name}' needs a blueprint to write to and a loaded soft body on its skinner's object", this);
            yield break;
        }
        blueprint.fallOffBonesTransformOverTime.Clear();
        IsRecording = true;
        yield return CommonCoroutine.LerpFactor(RecordSeconds, recordFrame!);
        Finish();
    }

    // The factor is not needed: every call is one rendered frame's pose.
    void RecordFrame(float factor)
    {
        blueprint!.fallOffBonesTransformOverTime.Add(SoftbodyBonesCapture.Frame(body!, Transform));
        Log.Info(FrameLogLine, this);
    }

    void OnBeginTrack()
    {
        if (!IsRecording) return;
        StopRoutine(recording);
        Log.Warning($"the fall-off recording of '{GameObject.Name}' ended early: the piece was flipped", this);
        Finish();
    }

    void Finish()
    {
        IsRecording = false;
        HasRecorded = true;
    }
}
