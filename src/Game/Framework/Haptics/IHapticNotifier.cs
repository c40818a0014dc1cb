namespace Sizzle.Game.Framework.Haptics;

/// <summary>A gameplay component that tells when a continuous buzz should begin and stop.</summary>
public interface IHapticNotifier
{
    event Action onBeginHaptic;

    event Action onStopHaptic;
}
