using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>The haptics switch: its persisted flag also switches the haptic service on or off.</summary>
public class HapticToggle : ToggleButton
{
    public override void Setup()
    {
        base.Setup();
        SingletonProvider.Get<IHapticService>()?.SetActiveHapticService(isActivated);
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        SingletonProvider.Get<IHapticService>()?.SetActiveHapticService(isActivated);
    }
}
