using Sizzle.Game.Core.CookData;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// A step that fits itself to its level's order while the level is built, so that heavy preparation (the cut's
/// recorded motion) happens behind the loading cover rather than when the step starts.
/// </summary>
public interface IPreparedForOrder
{
    void PrepareFor(JexCookRequirement requirement);
}
