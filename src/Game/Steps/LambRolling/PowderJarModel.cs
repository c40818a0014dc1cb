using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>A powder tub: the spice jar's glass and lid, squat and wide, filled with the powder's colour.</summary>
public static class PowderJarModel
{
    /// <summary>The tub is this much wider and this much lower than a spice jar.</summary>
    static readonly Vector3 tubScale = new(1.3f, 0.9f, 1.3f);

    public static GameObject Build(string name, Color powder, Color lidColor)
    {
        var tub = new GameObject(name);
        var jar = SpiceJarModel.Build(name + " Tub", powder, lidColor);
        jar.Transform.SetParent(tub.Transform, false);
        jar.Transform.LocalScale = tubScale;
        return tub;
    }

    /// <summary>A tub as the dock holds it: tipped back in its slot like the spice jars.</summary>
    public static Template DockJar(string name, Color powder, Color lidColor) => new(name + " Tub", () =>
    {
        var tub = Build(name, powder, lidColor);
        tub.AddComponent<LambRollingPowderJarController>().restRotation = Quaternion.Euler(DockBuilder.JarTilt, 0f, 0f);
        return tub;
    });
}
