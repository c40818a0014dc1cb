using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// The ordered cut on the board with its fat pieces: laying a cut centres it on the turning root, sets each fat piece
/// on the cut's rim at its angle, and sets each pose of the step so that turning to it brings that piece's inner
/// edge under the knife's cutting line.
/// </summary>
public class FatRemovalMeat : Component
{
    public MeshFilter? meatFilter;
    public MeshRenderer? meatRenderer;

    /// <summary>The fat pieces in cutting order, with the rim angle (degrees from +x towards +z) of each.</summary>
    public Transform[] fatPieces = [];
    public float[] fatAngles = [];

    /// <summary>How far a piece reaches in over the meat, metres.</summary>
    public float fatOverlap = 0.05f;

    /// <summary>The step's poses, one per piece, set here.</summary>
    public Transform[] orientations = [];

    /// <summary>Where the blade comes down, and the way the knife pushes a cut piece.</summary>
    public Transform? cuttingLine;

    public void Lay(JexStep.MeshData meshData)
    {
        if (meatFilter is null || meshData.mesh is not { } mesh) return;
        var bounds = BoardMeat.Lay(meatFilter, meatRenderer, meshData, mesh);
        float height = bounds.Size.Y;
        for (int i = 0; i < fatPieces.Length && i < fatAngles.Length; i++)
        {
            var outward = Outward(fatAngles[i]);
            var rim = new Vector3(outward.X * bounds.Extents.X, 0f, outward.Z * bounds.Extents.Z);
            var piece = fatPieces[i];
            float depth = piece.GetComponent<MeshFilter>()?.SharedMesh?.Bounds.Size.Z ?? 0.14f;
            piece.LocalPosition = rim + outward * (depth * 0.5f - fatOverlap) + new Vector3(0f, height * 0.38f, 0f);
            piece.LocalRotation = Quaternion.LookRotation(outward, Vector3.Up);
            if (i < orientations.Length) Pose(orientations[i], outward, rim + outward * (0.01f - fatOverlap));
        }
    }

    /// <summary>The pose whose turn points the piece at the knife and whose place puts its cutting line under the blade.</summary>
    void Pose(Transform orientation, Vector3 outward, Vector3 cutOnMeat)
    {
        if (cuttingLine is null) return;
        var turn = Quaternion.FromToRotation(outward, cuttingLine.Right);
        orientation.Rotation = turn;
        orientation.Position = cuttingLine.Position - turn * cutOnMeat;
    }

    static Vector3 Outward(float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians));
    }
}
