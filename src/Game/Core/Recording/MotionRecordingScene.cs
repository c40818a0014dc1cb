using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Core.Recording;

/// <summary>
/// A bare board for recording a meat's fall-off without the rest of the game: a soft-body solver over a solid
/// board, the recording step with its flip rig, and the cook data holding the meat. Run it frame by frame in a host
/// until <see cref="IsRecorded"/>, then take the <see cref="Recording"/>. Everything in it runs on the host's
/// frame clock, so the same meat on the same frame time records the same motion.
/// </summary>
public sealed class MotionRecordingScene
{
    /// <summary>Height of the piece's lowest point above the board when it is let go.</summary>
    public const float DropHeight = 0.28f;

    MotionRecordingScene(GameObject root, SoftBodySolver solver, JexSoftbodyRecordingMotion step, SoftbodyBonesBlueprint recording)
    {
        Root = root;
        Solver = solver;
        Step = step;
        Recording = recording;
    }

    public GameObject Root { get; }

    public SoftBodySolver Solver { get; }

    public JexSoftbodyRecordingMotion Step { get; }

    /// <summary>What the step records into; its rest pose is filled in when the recording is done.</summary>
    public SoftbodyBonesBlueprint Recording { get; }

    /// <summary>True once the first piece's fall-off has been recorded (or it failed to start).</summary>
    public bool IsRecorded =>
        Step.MeshObjects.Count == 0 || Step.MeshObjects[0].obj.GetComponent<SoftbodyBonesTracking>() is not { } tracking || tracking.HasRecorded;

    /// <summary>
    /// Builds the board and sets the step up with <paramref name="meat"/> (one piece per entry; the first is
    /// recorded). <paramref name="blueprintTemplate"/> decides how finely the soft body samples the mesh.
    /// </summary>
    public static MotionRecordingScene Build(IReadOnlyList<JexStep.MeshData> meat, string name, SoftBodyBlueprint? blueprintTemplate = null)
    {
        var root = new GameObject("Motion Recording");
        var solver = root.AddComponent<SoftBodySolver>();
        solver.Damping = 0.6f;
        solver.Substeps = 12;

        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        var boardCollider = board.AddComponent<BoxCollider>();
        boardCollider.Size = new Vector3(3f, 0.2f, 3f);
        boardCollider.Center = new Vector3(0f, -0.1f, 0f);

        var rig = new GameObject("Flip Rig");
        rig.Transform.SetParent(root.Transform, false);
        var bone = new GameObject("Bone");
        bone.Transform.SetParent(rig.Transform, false);
        rig.AddComponent<FlipMeatController>().boneRoot = bone.Transform;
        rig.SetActive(false);

        float lowest = 0f;
        if (meat.Count > 0 && meat[0].mesh is { } firstMesh) lowest = firstMesh.Bounds.Min.Y;
        var spawn = new GameObject("Spawn Position");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(0f, DropHeight - lowest, 0f);

        var stepObject = new GameObject("Recording Step");
        stepObject.Transform.SetParent(root.Transform, false);
        // Swipes on the board flip the pieces; the pad itself never moves anything.
        var swipes = stepObject.AddComponent<HoldDragWorldControl>();
        swipes.targetMoveObject = spawn.Transform;
        swipes.isBlockedMovement = true;
        swipes.IsActive = true;
        var step = stepObject.AddComponent<JexSoftbodyRecordingMotion>();
        var recording = new SoftbodyBonesBlueprint { Name = name + " Motion" };
        step.spawnPosition = spawn.Transform;
        step.softbodyBonesBlueprint = recording;
        step.softbodyBlueprintTemplate = blueprintTemplate ?? new SoftBodyBlueprint { Resolution = 6, ClusterRadius = 1.8f };
        step.collisionMaterialTemplate = new SoftBodyCollisionMaterial();
        step.parentFlipMeatController = rig;

        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData>(meat));
        step.SetCookData(cookData);
        step.Setup();
        return new MotionRecordingScene(root, solver, step, recording);
    }

    /// <summary>The recording with the recorded piece's particle rest pose as its bones' rest pose.</summary>
    public SoftbodyBonesBlueprint TakeRecording()
    {
        if (Step.MeshObjects.Count > 0) SoftbodyBonesCapture.WriteRestPose(Recording, Step.MeshObjects[0].blueprint);
        return Recording;
    }
}
