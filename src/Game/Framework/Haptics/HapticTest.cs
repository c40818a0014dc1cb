using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Haptics;

/// <summary>Plays one small buzz on request, to try the haptics from a control.</summary>
public class HapticTest : Component
{
    public void Test() =>
        SingletonProvider.Get<IHapticService>()?.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.MediumImpact, null);
}
