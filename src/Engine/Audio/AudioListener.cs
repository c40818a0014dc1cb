namespace Sizzle.Engine.Audio;

/// <summary>
/// The ears of the scene, kept on the main camera. Sounds are 2D, so where it stands changes nothing; its static
/// switches act on every source of the running game.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>
    /// Holds every source where it is (the ad screen uses this); sources keep reporting that they play, their
    /// times stop, and new plays wait too. Turning it off goes on from the same places.
    /// </summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    /// <summary>The gain of everything heard, 0..1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.Volume;
        set => AudioSystem.Current.Volume = value;
    }
}
