using Sizzle.Engine.Physics;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// Turns one meat piece over: turns its own copy of the flip rig towards the wanted direction, pins the piece to
/// the rig's nearest bone, tosses the rig and makes the piece follow that bone every frame until it lands.
/// </summary>
public class MeatFlipper : Component
{
    public FlipMeatController? flipMeatController;
    public GameObject? parentFlipMeatController;

    Routine? flipCoroutine;

    /// <summary>Makes this piece's own rig from the template, placed where the template is.</summary>
    public void Init(GameObject parentFlipMeatController)
    {
        var copy = GameObject.Instantiate(parentFlipMeatController, parentFlipMeatController.Transform.Parent, true);
        copy.SetActive(true);
        this.parentFlipMeatController = copy;
        flipMeatController = copy.GetComponentInChildren<FlipMeatController>();
    }

    public bool IsFlipping => flipCoroutine is { IsRunning: true };

    /// <summary>Flips towards a horizontal world direction; a flip already running is dropped without its callback.</summary>
    public void Flip(Vector3 direction, Action? callback)
    {
        StopRoutine(flipCoroutine);
        flipCoroutine = StartRoutine(CR_Flip(direction, callback));
    }

    IEnumerator<object?> CR_Flip(Vector3 direction, Action? callback)
    {
        var controller = flipMeatController ?? throw new InvalidOperationException($"flipper of '{GameObject.Name}' has no rig; call Init first");
        // The rig turns about the piece's own centre, so the piece lands where it lay.
        var rig = controller.Transform;
        rig.Position = Transform.Position;
        rig.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
        controller.ResetPose();
        PinToObject(controller.BoneList, out var offset, out var quaternion, out var parentBone);

        bool isCompletedFlipping = false;
        void OnEnd()
        {
            controller.OnEndFlipAnimation -= OnEnd;
            isCompletedFlipping = true;
        }
        controller.OnEndFlipAnimation += OnEnd;
        controller.SetFlipTrigger();
        GetComponent<LiteSoftbody>()?.BeginUpdateSkin();

        while (!isCompletedFlipping)
        {
            Follow(offset, quaternion, parentBone);
            yield return null;
        }
        Follow(offset, quaternion, parentBone);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        callback?.Invoke();
    }

    /// <summary>The piece's pose in the space of the bone nearest to it (the first of equally near bones).</summary>
    public void PinToObject(List<Transform> animationBones, out Vector3 offset, out Quaternion quaternion, out Transform? parentBone)
    {
        offset = Vector3.Zero;
        quaternion = Quaternion.Identity;
        parentBone = null;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        var position = Transform.Position;
        float nearest = float.PositiveInfinity;
        foreach (var bone in animationBones)
        {
            float distance = Vector3.Distance(bone.Position, position);
            if (distance < nearest)
            {
                nearest = distance;
                parentBone = bone;
            }
        }
        if (parentBone is null) return;
        quaternion = Quaternion.Inverse(parentBone.Rotation) * Transform.Rotation;
        offset = parentBone.WorldToLocalMatrix.MultiplyPoint3x4(position);
    }

    public void Follow(Vector3 offset, Quaternion quaternion, Transform? parentBone)
    {
        if (parentBone is null) return;
        Transform.Position = parentBone.LocalToWorldMatrix.MultiplyPoint3x4(offset);
        Transform.Rotation = parentBone.Rotation * quaternion;
    }
}
