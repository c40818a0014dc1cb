using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.DonenessMarker;

/// <summary>
/// The doneness flag: the finished dish is set on the step's dish holder, the player drags a little flag on a stick
/// over it and lets go, the stick drops into the meat, and a moment after it lands the dish, flag and all, goes on to
/// the customer. The flag names the doneness the customer ordered.
/// </summary>
public class JexStickMeatMarker : JexStep
{
    /// <summary>The step completes this long after the stick first touches something.</summary>
    public const float CompleteAfterTouch = 1.5f;

    public Transform? diskPosition;

    bool isCompleted;
    MeatMakerController? meatMakerController;
    Action? touched;

    public MeatMakerController? Stick => meatMakerController;

    protected override void Awake()
    {
        isCompleted = false;
        meatMakerController = GetComponentInChildren<MeatMakerController>(includeInactive: true);
        touched = OnMarkerTouchedOther;
        if (meatMakerController is not null) meatMakerController.OnFirstTouched += touched;
    }

    protected override void OnDestroy()
    {
        if (meatMakerController is not null) meatMakerController.OnFirstTouched -= touched;
        // The holder went to the customer's table, which outlives the level: it goes with the level.
        if (diskPosition is { IsAlive: true } holder && holder.Root != Transform.Root) DestroyImmediate(holder.GameObject);
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        base.Setup();
        var data = RequireCookData();
        if (diskPosition is not null && data.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null)
        {
            dish.Transform.SetParent(diskPosition, false);
            dish.Transform.LocalPosition = Vector3.Zero;
            foreach (var collider in dish.GetComponentsInChildren<Collider>())
            {
                if (collider.GameObject.Tag != MeatMakerController.MeatTag) continue;
                if (collider is MeshCollider mesh) mesh.Convex = true;
                collider.IsTrigger = true;
            }
        }
        if (diskPosition is not null) data.SetData(CookDataConst.DISK_OBJECT, diskPosition.GameObject);
        if (data.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel required)) meatMakerController?.SetFlag(required);
    }

    public void OnMarkerTouchedOther() => StartRoutine(CommonCoroutine.Delay(CompleteAfterTouch, false, () => isCompleted = true));
}
