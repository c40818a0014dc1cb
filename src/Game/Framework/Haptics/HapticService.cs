using Sizzle.Engine.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Haptics;

/// <summary>The game's haptics over the haptics library: presets, throttled small buzzes, constant buzzes, the switch.</summary>
public class HapticService : IHapticService
{
    static bool registered;

    /// <summary>Game time of the last small continuous buzz.</summary>
    float timeStamp;

    /// <summary>The spacing and the length of small continuous buzzes, in seconds.</summary>
    readonly float frequency = 0.15f;

    /// <summary>Creates the service and registers it, once per run, before the first scene loads.</summary>
    public static void RegisterHapticService()
    {
        if (registered) return;
        SingletonProvider.RegisterService(new HapticService());
        registered = true;
    }

    /// <summary>The library preset of a type: the same number for Selection..SoftImpact, -1 (nothing) otherwise.</summary>
    public static int MapHapticTypesToPresetType(HapticTypes type) =>
        type is >= HapticTypes.Selection and <= HapticTypes.SoftImpact ? (int)type : HapticsDevice.NoPreset;

    public void PlayFlashHaptic(HapticTypes type) => HapticsDevice.Current.PlayPreset(MapHapticTypesToPresetType(type));

    /// <summary>Starts a buzz of <see cref="frequency"/> seconds when more than that much game time passed since the last.</summary>
    public void PlaySmallContinuousHaptic(float intensity, float sharpness, HapticTypes fallbackIOS, Component? owner)
    {
        float now = Time.TimeSinceStart;
        if (!(now - timeStamp > frequency)) return;
        timeStamp = now;
        PlayContinuousHaptic(intensity, sharpness, frequency, fallbackIOS, owner);
    }

    public void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes types, Component? owner) =>
        HapticsDevice.Current.PlayConstant(intensity, sharpness, duration);

    public void StopContinuousHaptic() => HapticsDevice.Current.Stop();

    public void SetActiveHapticService(bool active) => HapticsDevice.Current.Enabled = active;
}
