using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>The flip rig template of a step that turns meat over: each piece's flipper takes its own copy.</summary>
public static class FlipRig
{
    /// <summary>An inactive rig template, one bone under a root, standing where the meat lies.</summary>
    public static GameObject Build(Transform parent, Vector3 localPosition)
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
}
