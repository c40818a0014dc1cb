using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Tests.Core.Cooking;

public class CookingModelTests
{
    /// <summary>Full heat up to the gradient's first height, none from its second, a smooth step between.</summary>
    [Theory]
    [InlineData(-0.1f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.9f, 0f)]
    public void Heat_falls_smoothly_with_height_above_the_plane(float height, float heat)
    {
        Assert.Equal(heat, CookObject.Heat(height, new Vector4(0.1f, 0.5f, 0f, 0f)), 3);
    }

    /// <summary>
    /// Painting passes over texels from the gradient's end up (no heat at all) and, for the crust, from a quarter of
    /// the way along (never the 0.9 that marks one): the curve must keep both true.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.1f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.2f, 0.05f)]
    [InlineData(1.5f, 1.5001f)]
    public void Heat_is_gone_from_the_gradient_end_and_too_weak_for_crust_a_quarter_along(float full, float none)
    {
        var gradient = new Vector4(full, none, 0f, 0f);
        Assert.Equal(0f, CookObject.Heat(none, gradient));
        Assert.Equal(0f, CookObject.Heat(MathF.BitIncrement(none), gradient));
        Assert.Equal(0f, CookObject.Heat(none + 10f, gradient));
        float quarter = full + 0.25f * (none - full);
        Assert.True(CookObject.Heat(quarter, gradient) < 0.9f);
        Assert.True(CookObject.Heat(MathF.BitIncrement(quarter), gradient) < 0.9f);
        Assert.True(CookObject.Heat(full, gradient) > 0.9f);
    }

    /// <summary>
    /// Bones arriving nearer and nearer must each push the lighter ones down: the vertex keeps the four heaviest,
    /// heaviest first, and a fifth, lighter bone is the one dropped.
    /// </summary>
    [Fact]
    public void A_vertex_keeps_its_four_heaviest_bones_in_order()
    {
        using var host = new HeadlessHost();
        var skin = new GameObject("piece").AddComponent<LiteSoftbody>();
        skin.m_SkinningMaxDistance = 2f;
        var weights = skin.CalculateBoneWeights(Vector3.Zero,
            [new Vector3(1.5f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0f, 0f), new Vector3(3f, 0f, 0f),
             new Vector3(0f, 1.9f, 0f), new Vector3(0f, 0f, 0.8f)]);

        // Falloff 1: weights 2/0.5, 2/0.8, 2/1, 2/1.5 (the bone at 1.9 is the lightest in reach, the one at 3 is out of reach).
        float sum = 4f + 2.5f + 2f + 2f / 1.5f;
        Assert.Equal([2, 5, 1, 0], [weights.BoneIndex0, weights.BoneIndex1, weights.BoneIndex2, weights.BoneIndex3]);
        Assert.Equal(4f / sum, weights.Weight0, 4);
        Assert.Equal(2.5f / sum, weights.Weight1, 4);
        Assert.Equal(2f / sum, weights.Weight2, 4);
        Assert.Equal(2f / 1.5f / sum, weights.Weight3, 4);
    }

    [Fact]
    public void Particles_on_the_pan_cook_through_two_phases_and_only_the_face_below_progresses()
    {
        using var host = new HeadlessHost();
        var plane = new GameObject("plane");
        var piece = new GameObject("piece");
        piece.Transform.Position = new Vector3(0f, 0.1f, 0f);
        piece.AddComponent<SkinnedMeshRenderer>();
        var skin = piece.AddComponent<LiteSoftbody>();
        skin.m_SoftbodyBonesBlueprint = new SoftbodyBonesBlueprint
        {
            boneCount = 2,
            restPositions = [new Vector3(0f, -0.1f, 0f), new Vector3(0f, 0.1f, 0f)],
            restOrientations = [Quaternion.Identity, Quaternion.Identity],
        };
        var cook = piece.AddComponent<CookObject>();
        cook.heatFactor = 1f;
        cook.heatPlane = plane.Transform;
        cook.heatGradient = new Vector4(0.05f, 0.15f, 0f, 0f);
        cook.Init(skin, piece.GetComponent<SkinnedMeshRenderer>()!);
        // No mesh to skin: place the two bones by hand where the recording would.
        var low = new GameObject("low").Transform;
        var high = new GameObject("high").Transform;
        low.Position = Vector3.Zero;
        high.Position = new Vector3(0f, 0.2f, 0f);
        skin.bones.Add(low);
        skin.bones.Add(high);

        bool sawPhaseTwo = false;
        for (int frame = 0; frame < 240 && !sawPhaseTwo; frame++)
        {
            host.Step();
            sawPhaseTwo = cook.CookStates[0].stateFlag == 1f;
        }

        Assert.True(sawPhaseTwo, "the particle on the pan never left its first phase");
        Assert.True(cook.CookStates[0].isFrontFace);
        Assert.Equal(0f, cook.CookStates[1].state);
        Assert.True(cook.FrontFaceProgress >= CookObject.MaxCookState - 0.05f, $"front progress {cook.FrontFaceProgress}");
        Assert.Equal(0f, cook.BackFaceProgress);
    }
}
