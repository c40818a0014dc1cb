/*
 * Checks that CopyCharacter carries a source character's set-up over to another one and points it
 * at the receiver's own bones and components. Two skeletons with the same bone names, original and
 * target, are built for each test. A test dresses the original, adds the copier to the target,
 * sets its source, calls Copy and inspects the target at once, without running a frame. References
 * inside the character must be redirected to the target, while things outside it, such as a cup or
 * a mixer group, stay shared.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class CopyCharacterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the two characters are
    /// created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GameObject original = Character("Chef");
    readonly GameObject target = Character("Guest");

    public void Dispose() => host.Dispose();

    /// <summary>Hips > Arm > Forearm > Hand, a "Head" beside the arm, and a placement point on the hand.</summary>
    static GameObject Character(string name)
    {
        // Both characters get the same names below the root, which is what lets a bone of one be
        // matched with a bone of the other.
        var root = new GameObject(name);
        Transform hips = Bone("Hips", root.Transform), arm = Bone("Arm", hips), forearm = Bone("Forearm", arm);
        Bone("Point_Fork", Bone("Hand", forearm));
        Bone("Head", hips);
        return root;
    }

    static Transform Bone(string name, Transform parent)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, false);
        return bone;
    }

    Transform In(GameObject character, string name) => character.Transform.FindDeep(name)!;

    /// <summary>
    /// Gives the original a rig whose arm constraint uses its own bones and reaches for a target
    /// outside the character.
    /// </summary>
    TwoBoneIKConstraint RigTheOriginal(Transform cup)
    {
        Bone("Spacer", original.Transform);
        var rigObject = new GameObject("ArmRig");
        rigObject.Transform.SetParent(original.Transform, false);
        rigObject.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The spacer makes the position testable: the children are Hips, Spacer, ArmRig, and
        // moving the rig to index 1 puts it between the other two instead of at the end.
        rigObject.Transform.SetSiblingIndex(1);
        var rig = rigObject.AddComponent<Rig>();
        var ik = new GameObject("ArmIK").AddComponent<TwoBoneIKConstraint>();
        ik.Transform.SetParent(rigObject.Transform, false);
        (ik.Root, ik.Mid, ik.Tip, ik.Target) = (In(original, "Arm"), In(original, "Forearm"), In(original, "Hand"), cup);
        original.AddComponent<RigBuilder>().Layers.Add(new RigLayer(rig));
        return ik;
    }

    [Fact]
    public void Without_a_source_it_reports_and_changes_nothing()
    {
        using var log = new LogCapture();
        var copier = target.AddComponent<CopyCharacter>();
        copier.copyingObjectNames = ["Hand"];
        // Counted after the copier was added, so the copier itself makes no difference, and with
        // inactive objects included, so a hidden leftover would be noticed.
        int before = target.GetComponentsInChildren<Component>(includeInactive: true).Count;

        copier.Copy();

        Assert.Contains("YOU MUST ASSIGN THE SOURCE OBJECT TO COPY", log.Errors);
        Assert.Equal(before, target.GetComponentsInChildren<Component>(includeInactive: true).Count);
    }

    [Fact]
    public void The_rig_is_replaced_by_the_sources_driving_this_characters_bones_and_reaching_for_the_same_target()
    {
        var cup = new GameObject("Cup").Transform;
        RigTheOriginal(cup);
        var oldRig = new GameObject("OldRig");
        oldRig.Transform.SetParent(target.Transform, false);
        // The target starts with a builder and a rig of its own, so the checks below can tell
        // replacing from adding.
        target.AddComponent<RigBuilder>().Layers.Add(new RigLayer(oldRig.AddComponent<Rig>()));
        var copier = target.AddComponent<CopyCharacter>();
        copier.source = original;

        copier.Copy();

        Assert.False(oldRig.IsAlive);
        Transform rig = target.Transform.Find("ArmRig")!;
        Assert.Equal(1, rig.GetSiblingIndex());
        Assert.Equal(new Vector3(0f, 1f, 0f), rig.LocalPosition);
        var ik = rig.GetComponentInChildren<TwoBoneIKConstraint>()!;
        // The three bones must be the target's. Bones still belonging to the original would make
        // this rig move the wrong character.
        Assert.Equal([In(target, "Arm"), In(target, "Forearm"), In(target, "Hand")], new[] { ik.Root, ik.Mid, ik.Tip });
        // The cup belongs to neither skeleton, so the reference is kept as it is.
        Assert.Same(cup, ik.Target);
        var builder = Assert.Single(target.GetComponents<RigBuilder>());
        // A single layer holding the copied rig shows that the layer of the destroyed one was not
        // left behind.
        Assert.Same(rig.GetComponent<Rig>(), Assert.Single(builder.Layers).Rig);
        Assert.True(builder.IsBuilt);
    }

    [Fact]
    public void Named_objects_are_copied_under_the_same_named_parent_replacing_what_is_there()
    {
        var fork = new GameObject("Fork");
        fork.Transform.SetParent(In(original, "Hand"), false);
        fork.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
        new GameObject("Hat").Transform.SetParent(In(original, "Head"), false);
        var oldFork = new GameObject("Fork");
        oldFork.Transform.SetParent(In(target, "Hand"), false);
        // Renaming the target's head leaves the hat without a parent of the same name, so it has
        // to end up directly under the target's root. The fork still finds its Hand.
        In(target, "Head").GameObject.Name = "Skull";
        var copier = target.AddComponent<CopyCharacter>();
        copier.source = original;
        copier.copyingObjectNames = ["Fork", "Hat"];

        copier.Copy();

        // The old fork must be gone before the search below, which could otherwise find it instead
        // of the copy.
        Assert.False(oldFork.IsAlive);
        Transform copiedFork = In(target, "Hand").Find("Fork")!;
        Assert.Equal(new Vector3(0.1f, 0f, 0f), copiedFork.LocalPosition);
        Assert.Same(target.Transform, In(target, "Hat").Parent);
    }

    [Fact]
    public void Voice_reactions_and_animation_set_up_are_this_characters_own()
    {
        var mixer = new AudioMixer();
        var voices = mixer.AddGroup("Voices");
        original.AddComponent<AudioSource>().OutputAudioMixerGroup = voices;
        var sounds = original.AddComponent<CustomerReactionSFX>();
        sounds.customerGender = Gender.Female;
        var reactions = original.AddComponent<CustomerReactionController>();
        // This points into the original's skeleton, so a plain copy of the field would put the
        // fork in the other character's hand.
        reactions.forkPlacementPoint = In(original, "Point_Fork");
        reactions.blinkingDuration = 7f;
        var animator = original.AddComponent<Animator>();
        animator.ApplyRootMotion = true;
        animator.Controller = new AnimatorController("Guest moves");
        var copier = target.AddComponent<CopyCharacter>();
        copier.source = original;

        copier.Copy();

        Assert.Same(voices, target.GetComponent<AudioSource>()!.OutputAudioMixerGroup);
        var copiedSounds = target.GetComponent<CustomerReactionSFX>()!;
        Assert.Equal(Gender.Female, copiedSounds.customerGender);
        // The sound list is shared by reference, unlike the audio source below, which must be the
        // target's own.
        Assert.Same(sounds.customerSFXList, copiedSounds.customerSFXList);
        Assert.Same(target.GetComponent<AudioSource>(), copiedSounds.audioSource);
        var copiedReactions = target.GetComponent<CustomerReactionController>()!;
        Assert.Same(In(target, "Point_Fork"), copiedReactions.forkPlacementPoint);
        Assert.Equal(7f, copiedReactions.blinkingDuration);
        var copiedAnimator = target.GetComponent<Animator>()!;
        Assert.True(copiedAnimator.ApplyRootMotion);
        Assert.Same(animator.Controller, copiedAnimator.Controller);
        // The reactions must drive the animator on the same character, not the one they were
        // copied from.
        Assert.Same(copiedAnimator, copiedReactions.animator);
    }
}
