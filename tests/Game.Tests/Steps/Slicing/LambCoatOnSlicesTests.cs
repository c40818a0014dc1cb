/*
 * Checks that a lamb coat handed on in the cook data reaches the skin of the slices on the board
 * and of those on the served dish. Both tests build the step through SlicingFixture, gather
 * renderers with SliceRenderers and read material slot 0 as the skin; the first also reads the
 * last slot as the cut face. The first test passes a coated material in, the second passes none.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.LambRolling;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Steps.Slicing;

public sealed class LambCoatOnSlicesTests
{
    /// <summary>
    /// Without a dish only the board slices come back, so a caller that means to cover both has to
    /// compare the counts itself.
    /// </summary>
    static IEnumerable<Renderer> SliceRenderers(JexCutIntoSlices step) =>
        step.steakSlices.Concat(step.diskObject?.steakSlices ?? []).Select(slice => slice.GetComponent<Renderer>()!);

    [Fact]
    public void The_slices_of_a_coated_lamb_and_its_served_dish_wear_the_coat_over_their_skin_with_their_cut_faces_kept()
    {
        var coat = new Texture2D(4, 4, TextureFormat.RGBA32, false, "Coat");
        var coated = new Material(ShaderNames.Standard, "Lamb Coated");
        coated.SetTexture(LambRollingDrawPowderOnMeat.CoatProperty, coat);
        using var fixture = new SlicingFixture(lambCoat: coated);

        var renderers = SliceRenderers(fixture.Step).ToList();
        Assert.True(renderers.Count > fixture.Step.steakSlices.Count, "the dish has no slices");
        var skins = new HashSet<Material>();
        foreach (var renderer in renderers)
        {
            var materials = renderer.SharedMaterials;
            Assert.Same(coat, materials[0]!.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty));
            // The coat texture is shared by reference, but the material that carries it must be a
            // different one from the material handed on.
            Assert.NotSame(coated, materials[0]);
            Assert.StartsWith("Cut Face", materials[^1]!.Name);
            skins.Add(materials[0]!);
        }
        // One coated copy of the one fried skin serves every slice; the fried skin itself is left as it was.
        Assert.Single(skins);
        Assert.True(fixture.CookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? fried));
        Assert.Null(fried![0].materials![0].GetTexture(LambRollingDrawPowderOnMeat.CoatProperty));
    }

    [Fact]
    public void Without_a_coat_handed_on_the_slices_keep_the_fried_skin_as_the_step_dressed_them()
    {
        using var fixture = new SlicingFixture();
        var skin = fixture.Step.steakSlices[0].GetComponent<Renderer>()!.SharedMaterials[0]!;
        // Reference equality across board and dish shows that no copy of the skin is made when
        // there is no coat.
        Assert.All(SliceRenderers(fixture.Step), renderer => Assert.Same(skin, renderer.SharedMaterials[0]));
        Assert.Null(skin.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty));
    }
}
