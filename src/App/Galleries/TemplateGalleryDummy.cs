/*
 * Builds a jointed figure from separate rigid bodies and switches it between a held standing pose
 * and a free fall. Build places the blocks, pins them, wakes the root, records the pose and then
 * turns the ragdoll off. A tagged body entering the ring calls KnockedBy, which frees the blocks,
 * shoves them and starts a timer. Update runs that timer and, when it ends, holds the blocks again
 * and puts them back into the recorded pose.
 */
using Cindervale;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// A training dummy of eleven blocks pinned together at its hips, knees, waist, neck, shoulders and elbows and held by
/// a ragdoll controller: it stands still (kinematic) until the player walks into its ring, then goes limp and is
/// shoved away from the player, and a few seconds later stands up again.
/// </summary>
internal sealed class TemplateGalleryDummy : Component
{
    const float StandUpAfter = 8f;

    static readonly Color cloth = new Color32(0xF3, 0xEE, 0xE0, 0xFF);
    static readonly Color stitch = new Color32(0xC8, 0x92, 0x5A, 0xFF);

    public DragdollController ragdoll = null!;
    public TriggerEvent ring = null!;

    /// <summary>
    /// World-space positions and rotations taken once in Build, so the dummy stands up where it was
    /// built, however far the blocks have rolled.
    /// </summary>
    readonly List<(Rigidbody Body, Vector3 Position, Quaternion Rotation)> pose = new();
    /// <summary>
    /// Below zero means standing; zero or more is the seconds since the fall. The sign is the only
    /// record of the state, so zero already counts as down.
    /// </summary>
    float downFor = -1f;

    public static TemplateGalleryDummy Build(Vector3 at)
    {
        var root = new GameObject("Dummy");
        root.SetActive(false);
        root.Transform.Position = at;
        var ragdoll = root.AddComponent<DragdollController>();
        // Offsets run from the foot point. The blocks are stacked with small gaps so that none
        // starts inside another: shin 0.01 to 0.33, thigh 0.34 to 0.70, pelvis 0.71 to 0.93, chest
        // 0.95 to 1.45, head 1.48 to 1.82.
        ragdoll.pelvis = Block(root, "Pelvis", new Vector3(0.5f, 0.22f, 0.3f), new Vector3(0f, 0.82f, 0f), cloth);
        ragdoll.lHip = Block(root, "Left Thigh", new Vector3(0.18f, 0.36f, 0.2f), new Vector3(-0.13f, 0.52f, 0f), cloth);
        ragdoll.lKnee = Block(root, "Left Shin", new Vector3(0.16f, 0.32f, 0.18f), new Vector3(-0.13f, 0.17f, 0f), stitch);
        ragdoll.rHip = Block(root, "Right Thigh", new Vector3(0.18f, 0.36f, 0.2f), new Vector3(0.13f, 0.52f, 0f), cloth);
        ragdoll.rKnee = Block(root, "Right Shin", new Vector3(0.16f, 0.32f, 0.18f), new Vector3(0.13f, 0.17f, 0f), stitch);
        ragdoll.mSpine = Block(root, "Chest", new Vector3(0.56f, 0.5f, 0.32f), new Vector3(0f, 1.2f, 0f), cloth);
        ragdoll.head = Block(root, "Head", new Vector3(0.34f, 0.34f, 0.34f), new Vector3(0f, 1.65f, 0f), cloth);
        ragdoll.lArm = Block(root, "Left Arm", new Vector3(0.16f, 0.32f, 0.16f), new Vector3(-0.38f, 1.28f, 0f), stitch);
        ragdoll.lElbow = Block(root, "Left Forearm", new Vector3(0.14f, 0.3f, 0.14f), new Vector3(-0.38f, 0.96f, 0f), cloth);
        ragdoll.rArm = Block(root, "Right Arm", new Vector3(0.16f, 0.32f, 0.16f), new Vector3(0.38f, 1.28f, 0f), stitch);
        ragdoll.rElbow = Block(root, "Right Forearm", new Vector3(0.14f, 0.3f, 0.14f), new Vector3(0.38f, 0.96f, 0f), cloth);

        // Ten pins tie the eleven blocks into a tree rooted at the pelvis. The limb comes first
        // and its parent second, and the joints are world points, hence the added foot position.
        Join(ragdoll.lHip, ragdoll.pelvis, at + new Vector3(-0.13f, 0.72f, 0f));
        Join(ragdoll.rHip, ragdoll.pelvis, at + new Vector3(0.13f, 0.72f, 0f));
        Join(ragdoll.lKnee, ragdoll.lHip, at + new Vector3(-0.13f, 0.34f, 0f));
        Join(ragdoll.rKnee, ragdoll.rHip, at + new Vector3(0.13f, 0.34f, 0f));
        Join(ragdoll.mSpine, ragdoll.pelvis, at + new Vector3(0f, 0.93f, 0f));
        Join(ragdoll.head, ragdoll.mSpine, at + new Vector3(0f, 1.46f, 0f));
        Join(ragdoll.lArm, ragdoll.mSpine, at + new Vector3(-0.36f, 1.42f, 0f));
        Join(ragdoll.rArm, ragdoll.mSpine, at + new Vector3(0.36f, 1.42f, 0f));
        Join(ragdoll.lElbow, ragdoll.lArm, at + new Vector3(-0.38f, 1.12f, 0f));
        Join(ragdoll.rElbow, ragdoll.rArm, at + new Vector3(0.38f, 1.12f, 0f));

        var ringObject = new GameObject("Dummy Ring");
        ringObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var zone = ringObject.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1.5f, 1.2f, 1.5f);
        // The box stands on the ground and reaches 0.75 out along each axis, close to the 0.72
        // radius of the ring drawn below.
        zone.Center = new Vector3(0f, 0.6f, 0f);
        var ring = ringObject.AddComponent<TriggerEvent>();
        ring.TagFilter.Add(TemplateGallery.PlayerTag);
        GalleryStage.Solid("Dummy Ring Mark", MeshBuilder.Torus(0.72f, 0.03f, 40, 8), GalleryStage.Gold, 0.5f, at + new Vector3(0f, 0.02f, 0f));

        var dummy = root.AddComponent<TemplateGalleryDummy>();
        dummy.ragdoll = ragdoll;
        dummy.ring = ring;
        // Ragdoll and ring are assigned before this, because Start subscribes to the ring.
        root.SetActive(true);
        // Standing is the animated pose: remember it and hold the blocks there until knocked.
        foreach (var body in ragdoll.Bodies) dummy.pose.Add((body, body.Position, body.Rotation));
        ragdoll.Enabled = false;
        return dummy;
    }

    /// <summary>
    /// Paired with the removal in OnDestroy, so the ring does not call a dummy that is gone.
    /// </summary>
    protected override void Start() => ring.OnTriggerEnteredEvent += KnockedBy;

    protected override void OnDestroy() => ring.OnTriggerEnteredEvent -= KnockedBy;

    protected override void Update()
    {
        if (downFor < 0f) return;
        downFor += Time.DeltaTime;
        if (downFor < StandUpAfter) return;
        downFor = -1f;
        // The blocks are held again before they are moved, so the simulation does not pull on them
        // while the pose is restored.
        ragdoll.Enabled = false;
        foreach (var (body, position, rotation) in pose)
        {
            body.Position = position;
            body.Rotation = rotation;
            // Speed left from the fall is cleared, or it could carry over into the next one.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    void KnockedBy(Collider other)
    {
        // Entering the ring again while the dummy is down neither restarts the timer nor adds a
        // second shove.
        if (downFor >= 0f) return;
        downFor = 0f;
        // Has to come before the push, since blocks still held as kinematic would not respond to
        // it.
        ragdoll.Enabled = true;
        Vector3 from = other.Transform.Position;
        Vector3 away = Transform.Position - from;
        // Height is dropped so the direction depends only on where the player stands. A player one
        // unit to the left gives (1, 0, 0), and the push becomes (3.2, 0.96, 0), applied as a
        // velocity change and so independent of mass.
        away = new Vector3(away.X, 0f, away.Z).Normalized;
        ragdoll.AddForce((away + Vector3.Up * 0.3f) * 3.2f, from + Vector3.Up * 1.1f, 2.2f, ForceMode.VelocityChange);
    }

    /// <summary>Hangs a limb from the part it grows out of, at a joint given in world space.</summary>
    static void Join(Rigidbody? limb, Rigidbody? parent, Vector3 joint)
    {
        var pin = limb!.GameObject.AddComponent<BallJoint>();
        pin.ConnectedBody = parent;
        // The anchor is in the limb's own space. For the left knee, the joint at height 0.34 and
        // the shin centred at 0.17 give (0, 0.17, 0), just above the shin's top.
        pin.Anchor = limb.Transform.InverseTransformPoint(joint);
    }

    static Rigidbody Block(GameObject root, string name, Vector3 size, Vector3 position, Color color)
    {
        // Placed in world space from the root's position, so the root must be positioned first.
        // The corner radius is a quarter of the narrower horizontal side: 0.04 for a 0.16 wide
        // arm.
        var part = GalleryStage.Solid("Dummy " + name, MeshBuilder.RoundedBox(size, MathF.Min(size.X, size.Z) * 0.25f, 3), color, 0.2f, root.Transform.Position + position);
        part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        return body;
    }
}
