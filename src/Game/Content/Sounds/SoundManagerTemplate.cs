using Cindervale;
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Content.Sounds;

/// <summary>
/// The main scene's sound: the game mixer with the player's stored volumes applied, and the sound manager whose
/// sources play the shared effects through it and the tune under everything.
/// </summary>
public static class SoundManagerTemplate
{
    /// <summary>The tune sits under the effects: the sizzle and the customers must carry over it.</summary>
    const float TuneVolume = 0.55f;

    /// <summary>Builds the mixer and the manager; the tune starts at once. Returns the volume control the settings drive.</summary>
    public static MixerVolumeControl Build()
    {
        var mixer = GameMixer.Create();
        var sound = new MixerVolumeControl { mixer = mixer };
        sound.UpdateMixer();
        var music = mixer.FindGroup(GameMixer.Music);
        var effects = mixer.FindGroup(GameMixer.Effects);
        var important = mixer.FindGroup(GameMixer.Important);

        var holder = new GameObject("Sound Manager");
        holder.SetActive(false);
        var manager = holder.AddComponent<SFXManager>();
        var tune = Source(holder, GameSounds.Tune, music);
        tune.Loop = true;
        tune.Volume = TuneVolume;
        tune.PlayOnAwake = true;
        manager.BGM = tune;
        manager.buttonSFX = Source(holder, GameSounds.Click, effects);
        manager.flipSFX = Source(holder, GameSounds.Whoosh, effects);
        manager.eatingSFX = Source(holder, GameSounds.Eating, effects);
        manager.drinkingSFX = Source(holder, GameSounds.Drinking, effects);
        manager.popUp = Source(holder, GameSounds.Pop, effects);
        manager.correctSFX = Source(holder, GameSounds.Chime, important);
        manager.incorrectSFX = Source(holder, GameSounds.Buzz, important);
        manager.unlockSFX = Source(holder, GameSounds.Unlock, important);
        holder.SetActive(true);
        return sound;
    }

    static AudioSource Source(GameObject holder, string clip, AudioMixerGroup? group)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(clip);
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = group;
        return source;
    }
}
