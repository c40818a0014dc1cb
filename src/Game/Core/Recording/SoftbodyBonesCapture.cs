using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Core.Recording;

/// <summary>
/// Turns a real soft body's particles into the bone poses a <see cref="LiteSoftbody"/> plays: bone i is particle i
/// of the body's blueprint, posed in the space of the piece that carries the recording.
/// </summary>
public static class SoftbodyBonesCapture
{
    /// <summary>Copies the blueprint's particle rest pose in as the bones' rest pose (one bone per particle).</summary>
    public static void WriteRestPose(SoftbodyBonesBlueprint into, SoftBodyBlueprint from)
    {
        into.boneCount = from.ParticleCount;
        into.restPositions.Clear();
        into.restOrientations.Clear();
        for (int i = 0; i < from.ParticleCount; i++)
        {
            into.restPositions.Add(from.RestPositions[i]);
            into.restOrientations.Add(from.RestOrientations[i]);
        }
    }

    /// <summary>
    /// One frame: each particle's current position and orientation taken from the solver into
    /// <paramref name="piece"/>'s local space. Empty when the body is not loaded.
    /// </summary>
    public static SoftbodyBonesBlueprint.BoneTransformList Frame(SoftBody body, Transform piece)
    {
        var frame = new SoftbodyBonesBlueprint.BoneTransformList();
        if (!body.IsLoaded || body.Solver is not { } solver) return frame;
        var toLocal = piece.WorldToLocalMatrix * solver.Transform.LocalToWorldMatrix;
        var turn = Quaternion.Inverse(piece.Rotation) * solver.Transform.Rotation;
        var indices = body.SolverIndices;
        var positions = solver.Positions;
        var orientations = solver.Orientations;
        frame.bonesTransform.Capacity = indices.Length;
        for (int i = 0; i < indices.Length; i++)
        {
            frame.bonesTransform.Add(new SoftbodyBonesBlueprint.BoneTransform
            {
                position = toLocal.MultiplyPoint3x4((Vector3)positions[indices[i]]),
                rotation = turn * orientations[indices[i]],
            });
        }
        return frame;
    }
}
