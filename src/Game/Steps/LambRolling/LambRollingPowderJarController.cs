using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>One powder tub of the rolling dock, and the powder it pours.</summary>
public class LambRollingPowderJarController : Component
{
    public LambRollingPowderInfo? lambRollingPowderInfo;

    /// <summary>How the tub stands in its slot.</summary>
    public Quaternion restRotation = Quaternion.Identity;
}
