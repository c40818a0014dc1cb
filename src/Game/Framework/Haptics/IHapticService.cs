namespace Sizzle.Game.Framework.Haptics;

/// <summary>Haptic feedback, reached through the service registry.</summary>
public interface IHapticService
{
    /// <summary>A short buzz for a continuous action; safe to call every frame (throttled).</summary>
    void PlaySmallContinuousHaptic(float intensity, float sharpness, HapticTypes fallbackIOS, Component? owner);

    /// <summary>A preset pattern for a discrete moment.</summary>
    void PlayFlashHaptic(HapticTypes type);

    void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes types, Component? owner);

    void StopContinuousHaptic();

    /// <summary>Switches all haptic output on or off.</summary>
    void SetActiveHapticService(bool active);
}
