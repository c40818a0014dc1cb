/*
 * Covers small helpers that share no state: rounding to digits, shuffling, array filling, the
 * constants in `Const` and the frame rate request. The constants are read by reflection and
 * compared with what the engine knows, so a tag, layer or shader name that drifts from the engine
 * fails here. Only the frame rate test needs a host.
 */
using Cindervale.Utils;
using Orvantis.Const;
using Orvantis.Helpers;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Tests.Framework.Helpers;

public class SmallHelperTests
{
    /// <summary>
    /// Floor goes towards negative infinity and not towards zero: -1.25 with one digit gives -1.3,
    /// and its ceiling is -1.2. A value already on the grid, such as 7 with no digits, stays put.
    /// </summary>
    [Theory]
    [InlineData(1.239f, 2, 1.23f, 1.24f)]
    [InlineData(1.231f, 2, 1.23f, 1.24f)]
    [InlineData(-1.25f, 1, -1.3f, -1.2f)]
    [InlineData(7f, 0, 7f, 7f)]
    public void Floor_and_ceil_round_to_a_number_of_digits(float value, int digits, float floor, float ceil)
    {
        Assert.Equal(floor, FloatHelper.Floor(value, digits), 5);
        Assert.Equal(ceil, FloatHelper.Ceil(value, digits), 5);
    }

    [Fact]
    public void Shuffling_keeps_every_element_and_reaches_every_order()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            // Even rounds call through the list and odd rounds name `Extensions`, so both call
            // forms are exercised.
            if (i % 2 == 0) list.Shuffle();
            else Extensions.Shuffle(list);
            Assert.Equal([1, 2, 3], list.Order());
            seen.Add(string.Join(",", list));
        }
        // Three elements have 3! = 6 orders. The generator is not seeded here, but with equally
        // likely orders the chance that 200 rounds miss one is about 1 in 10^15.
        Assert.Equal(6, seen.Count);

        var single = new List<int> { 4 };
        single.Shuffle();
        Assert.Equal([4], single);
    }

    [Fact]
    public void Fill_all_sets_every_element_of_a_flat_or_two_dimensional_array()
    {
        var grid = new int[2, 3];
        ArrayHelper.FillAll(grid, 5);
        // `foreach` walks all six cells of a two-dimensional array, so a fill that stops after the
        // first row is caught.
        foreach (int cell in grid) Assert.Equal(5, cell);

        var flat = new string[4];
        ArrayHelper.FillAll(flat, "x");
        Assert.All(flat, cell => Assert.Equal("x", cell));
    }

    [Fact]
    public void Every_shared_tag_and_layer_exists_in_the_project()
    {
        // Reads the public fields by reflection, so a constant added later is checked without
        // touching the test. The field name is the failure message.
        foreach (var field in typeof(Const.EngineTag).GetFields())
            Assert.True(Tags.IsDefined((string)field.GetValue(null)!), field.Name);
        foreach (var field in typeof(Const.EngineLayerMask).GetFields())
            Assert.InRange((int)field.GetValue(null)!, 0, Layers.Count - 1);
        Assert.Equal(Layers.UI, Const.EngineLayerMask.UI);
        Assert.Equal(0.5f, Const.FloatValue.Half);
        Assert.Equal(1, Const.IntValue.One);
    }

    /// <summary>
    /// `nameof` ties each row to its field, so renaming a constant breaks the build instead of the
    /// lookup at run time.
    /// </summary>
    [Theory]
    [InlineData(nameof(Const.ShaderProperty.MainColor_ID), "_Color")]
    [InlineData(nameof(Const.ShaderProperty.EmissionColor_ID), "_EmissionColor")]
    [InlineData(nameof(Const.ShaderProperty.MainTexture_ID), "_MainTex")]
    [InlineData(nameof(Const.ShaderProperty.MaskTexture_ID), "_MaskTex")]
    [InlineData(nameof(Const.ShaderProperty.SecondTexture_ID), "_SecondTex")]
    [InlineData(nameof(Const.ShaderProperty.EmissionTexture_ID), "_EmissionMap")]
    [InlineData(nameof(Const.ShaderProperty.NormalTexture_ID), "_BumpMap")]
    [InlineData(nameof(Const.ShaderProperty.LerpFactor_ID), "_LerpFactor")]
    public void Each_shader_property_id_is_the_engines_id_of_its_name(string field, string propertyName)
    {
        var id = (int)typeof(Const.ShaderProperty).GetField(field)!.GetValue(null)!;

        Assert.Equal(Shader.PropertyToID(propertyName), id);
    }

    [Fact]
    public void The_frame_rate_request_asks_for_its_rate_with_vertical_sync_off()
    {
        using var host = new HeadlessHost();
        // Both settings start away from the expected values, so the change must come from the
        // component.
        Application.TargetFrameRate = 30;
        Application.VSyncCount = 1;

        // No frame is run before the checks, so the request has to take effect as soon as the
        // component is added.
        new GameObject("fps").AddComponent<FPSRequest>();

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(0, Application.VSyncCount);
    }
}
