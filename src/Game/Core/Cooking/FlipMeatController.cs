namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// The flip rig: a short chain of bones that tosses whatever is pinned to it over along the rig's forward axis.
/// The toss is a fixed arc played on the root bone; <see cref="OnEndFlipAnimation"/> fires when it lands.
/// </summary>
public class FlipMeatController : Component
{
    /// <summary>Seconds from lift-off to landing.</summary>
    public const float FlipDuration = 0.7f;

    /// <summary>How high the toss rises above the rig, in metres.</summary>
    public float tossHeight = 0.55f;

    /// <summary>How far along the forward axis the piece travels and comes back (the toss leans, it does not move).</summary>
    public float tossLean = 0.12f;

    public event Action? OnEndFlipAnimation;

    public Transform? boneRoot;

    List<Transform>? boneList;
    Routine? flipRoutine;

    /// <summary>The root bone and its active descendants, root first, resolved once.</summary>
    public List<Transform> BoneList
    {
        get
        {
            if (boneList is not null) return boneList;
            boneList = new List<Transform>();
            if (boneRoot is not null) Collect(boneRoot, boneList);
            return boneList;
        }
    }

    public bool IsPlaying => flipRoutine is { IsRunning: true };

    /// <summary>An inactive rig template where a step's meat lies: one bone under a root; each piece's flipper takes its own copy.</summary>
    public static GameObject BuildRigTemplate(Transform parent, Vector3 localPosition)
    {
        var rig = new GameObject("Flip Rig");
        rig.Transform.SetParent(parent, false);
        rig.Transform.LocalPosition = localPosition;
        var bone = new GameObject("Bone");
        bone.Transform.SetParent(rig.Transform, false);
        rig.AddComponent<FlipMeatController>().boneRoot = bone.Transform;
        rig.SetActive(false);
        return rig;
    }

    /// <summary>Starts the toss (the rig's "Flip" trigger).</summary>
    public void SetFlipTrigger()
    {
        StopRoutine(flipRoutine);
        flipRoutine = StartRoutine(PlayFlip());
    }

    /// <summary>Puts the rig back in its start pose, so the next toss starts from where the piece lies.</summary>
    public void ResetPose() => Pose(BoneList.Count > 0 ? BoneList[0] : Transform, 0f);

    public void InvokeEndFlipAnimationEvent() => OnEndFlipAnimation?.Invoke();

    IEnumerator<object?> PlayFlip()
    {
        var bone = BoneList.Count > 0 ? BoneList[0] : Transform;
        float t = 0f;
        while (t < 1f)
        {
            t = Mathf.Min(1f, t + Time.DeltaTime / FlipDuration);
            Pose(bone, t);
            yield return null;
        }
        InvokeEndFlipAnimationEvent();
    }

    /// <summary>A parabola up and down while the bone turns half a turn about the rig's right axis.</summary>
    void Pose(Transform bone, float t)
    {
        float eased = t * t * (3f - 2f * t);
        bone.LocalPosition = new Vector3(0f, 4f * tossHeight * t * (1f - t), MathF.Sin(t * MathF.PI) * tossLean);
        bone.LocalRotation = Quaternion.Euler(eased * 180f, 0f, 0f);
    }

    static void Collect(Transform transform, List<Transform> into)
    {
        into.Add(transform);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.ActiveSelf) Collect(child, into);
        }
    }
}
