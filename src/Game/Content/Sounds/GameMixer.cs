using Sizzle.Engine.Audio;

namespace Sizzle.Game.Content.Sounds;

/// <summary>
/// The game's mixer: music, effects and important effects under the master, each with its level exposed in dB
/// for the sound settings to drive.
/// </summary>
public static class GameMixer
{
    public const string MusicVolume = "BGM_Volume";
    public const string EffectsVolume = "FX_Volume";
    public const string ImportantVolume = "IMP_Volume";

    public const string Music = "Music";
    public const string Effects = "Effects";
    public const string Important = "Important";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Game Mixer");
        mixer.ExposeParameter(MusicVolume, mixer.AddGroup(Music));
        mixer.ExposeParameter(EffectsVolume, mixer.AddGroup(Effects));
        mixer.ExposeParameter(ImportantVolume, mixer.AddGroup(Important));
        return mixer;
    }
}
