using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_as_zero_and_are_not_reported()
    {
        var material = new Material();
        Assert.Equal(Material.StandardShader, material.ShaderName);
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(0f, material.GetFloat("_Glossiness"));
        Assert.Equal(default, material.GetColor("_EmissionColor"));
        Assert.False(material.TryGetFloat("_Glossiness", out _));
        Assert.False(material.HasProperty("_EmissionColor"));
    }

    [Fact]
    public void A_copy_starts_equal_and_then_goes_its_own_way()
    {
        var original = new Material(Material.UnlitShader, "Sauce") { Color = Color.Red };
        original.SetFloat("_Glossiness", 0.7f);
        original.SetColor("_EmissionColor", Color.Blue);

        var copy = new Material(original);
        copy.SetFloat("_Glossiness", 0.1f);
        copy.SetColor("_EmissionColor", Color.Green);
        copy.Color = Color.Black;

        Assert.Equal(Material.UnlitShader, copy.ShaderName);
        Assert.Equal(0.7f, original.GetFloat("_Glossiness"));
        Assert.Equal(Color.Blue, original.GetColor("_EmissionColor"));
        Assert.Equal(Color.Red, original.Color);
        Assert.Equal(0.1f, copy.GetFloat("_Glossiness"));
        Assert.NotEqual(original.InstanceId, copy.InstanceId);
    }
}
