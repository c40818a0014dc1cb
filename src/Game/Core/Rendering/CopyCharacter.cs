using Sizzle.Engine.Animation;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// Makes a character into a working copy of another: the same arm rig re-pointed at its own bones, the same held
/// objects under its own bones, and the same voice, reactions and animation set-up. Names tie the two together,
/// searched breadth-first from each character's root (the root included).
/// </summary>
public partial class CopyCharacter : Component
{
    public GameObject? source;
    public Vector3 offsetPosition;
    public List<string> copyingObjectNames = new();

    /// <summary>Copies everything from <see cref="source"/> in turn; without one, reports it and changes nothing.</summary>
    public void Copy()
    {
        if (source is null || !source.IsAlive)
        {
            Log.Error("YOU MUST ASSIGN THE SOURCE OBJECT TO COPY", this);
            return;
        }
        CopyRig(source);
        CopyObjects(source);
        CopyVoice(source);
        CopyParts(source);
        CopyAnimator(source);
    }

    /// <summary>Replaces this character's rig with a copy of the source's first rig layer, driving this character's bones.</summary>
    void CopyRig(GameObject from)
    {
        if (from.GetComponent<RigBuilder>() is not { Layers.Count: > 0 } sourceBuilder)
        {
            Log.Warning($"'{from.Name}' has no rig to copy.", this);
            return;
        }
        if (GetComponent<RigBuilder>() is { } oldBuilder)
        {
            foreach (var layer in oldBuilder.Layers)
                if (layer.Rig is { IsAlive: true } oldRig && oldRig.Transform.IsChildOf(Transform) && oldRig.GameObject != GameObject)
                    DestroyImmediate(oldRig.GameObject);
            DestroyImmediate(oldBuilder);
        }
        RigLayer first = sourceBuilder.Layers[0];
        Rig sourceRig = first.Rig;
        var rigCopy = Instantiate(sourceRig.GameObject, Transform);
        rigCopy.Name = sourceRig.GameObject.Name;
        rigCopy.Transform.SetSiblingIndex(sourceRig.Transform.GetSiblingIndex());
        foreach (var constraint in rigCopy.GetComponentsInChildren<TwoBoneIKConstraint>(includeInactive: true))
        {
            // The target stays the source's: it is what the arm reaches for, not part of the body.
            constraint.Root = OwnBone(constraint.Root);
            constraint.Mid = OwnBone(constraint.Mid);
            constraint.Tip = OwnBone(constraint.Tip);
        }
        var builder = AddComponent<RigBuilder>();
        builder.Layers.Add(new RigLayer(rigCopy.GetComponent<Rig>()!, first.Active));
        builder.Build();
    }

    /// <summary>This character's bone named like <paramref name="bone"/>, or null (the constraint then rests) when it has none.</summary>
    Transform? OwnBone(Transform? bone)
    {
        if (bone is null) return null;
        Transform? own = Transform.FindDeep(bone.GameObject.Name);
        if (own is null) Log.Warning($"'{Name}' has no bone named '{bone.GameObject.Name}' for its rig.", this);
        return own;
    }

    /// <summary>Puts a copy of each named source object under the same-named parent here, replacing one already there.</summary>
    void CopyObjects(GameObject from)
    {
        foreach (var objectName in copyingObjectNames)
        {
            if (from.Transform.FindDeep(objectName) is not { } original)
            {
                Log.Warning($"'{from.Name}' has no '{objectName}' to copy.", this);
                continue;
            }
            Transform parent = original.Parent is { } sourceParent ? Transform.FindDeep(sourceParent.GameObject.Name) ?? Transform : Transform;
            if (parent.Find(objectName) is { } existing) DestroyImmediate(existing.GameObject);
            var copy = Instantiate(original.GameObject, parent);
            copy.Name = original.GameObject.Name;
        }
    }
}
