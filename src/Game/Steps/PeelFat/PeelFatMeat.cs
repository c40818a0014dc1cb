using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// The ordered cut on the board with the fat strip along its near edge: laying a cut centres it, and sets the strip,
/// the reference the pinning measures from, and the two ends of the knife's path on the cut's top at that edge.
/// </summary>
public class PeelFatMeat : Component
{
    public MeshFilter? meatFilter;
    public MeshRenderer? meatRenderer;
    public Transform? strip;
    public Transform? reference;
    public Transform? knifeStart;
    public Transform? knifeEnd;

    /// <summary>The knife, set at the start of its path.</summary>
    public Transform? knife;

    /// <summary>The strip's length and width, metres; it lies this far in from the cut's near edge.</summary>
    public float stripLength = 0.9f;
    public float stripWidth = 0.2f;
    public float inset = 0.03f;

    public void Lay(JexStep.MeshData meshData)
    {
        if (meatFilter is null || meshData.mesh is not { } mesh) return;
        var bounds = BoardMeat.Lay(meatFilter, meatRenderer, meshData, mesh);
        float top = bounds.Size.Y;
        float z = -bounds.Extents.Z + stripWidth * 0.5f + inset;
        float half = MathF.Min(stripLength * 0.5f, bounds.Extents.X * 0.85f);
        if (strip is not null) strip.LocalPosition = new Vector3(-half, top + 0.004f, z);
        if (reference is not null) reference.LocalPosition = new Vector3(0f, top, z);
        if (knifeStart is not null) knifeStart.LocalPosition = new Vector3(half + 0.08f, top + 0.02f, z);
        if (knifeEnd is not null) knifeEnd.LocalPosition = new Vector3(-half, top + 0.02f, z);
        if (knife is not null && knifeStart is not null) knife.Position = knifeStart.Position;
    }
}
