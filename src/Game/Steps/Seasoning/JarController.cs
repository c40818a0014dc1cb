using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// One spice jar of the dock. Its materials carry "_GreyScale": a jar whose spice is not yet bought shows in grey,
/// and a greyed-out jar behaves like an empty slot.
/// </summary>
public class JarController : Component
{
    public const string GreyScaleProperty = "_GreyScale";

    public SeasonJarInfo? seasonJarInfo;

    /// <summary>Greyed out for good: taking it does nothing.</summary>
    public bool isDisable;

    /// <summary>How the jar stands in its slot, to stand it back so when it returns.</summary>
    public Quaternion restRotation = Quaternion.Identity;

    public void DisableJar()
    {
        isDisable = true;
        SetGrey(true);
    }

    /// <summary>Shows the jar in grey (a spice not yet bought) or in its colours.</summary>
    public void SetGrey(bool grey)
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            foreach (var material in renderer.Materials)
                material?.SetFloat(GreyScaleProperty, grey ? 1f : 0f);
    }
}
