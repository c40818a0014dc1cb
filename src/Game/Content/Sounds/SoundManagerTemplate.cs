using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Game.Core.Sounds;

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
        var tune = GameSounds.AddSource(holder, GameSounds.Tune, loop: true, music);
        tune.Volume = TuneVolume;
        tune.PlayOnAwake = true;
        manager.BGM = tune;
        manager.buttonSFX = GameSounds.AddSource(holder, GameSounds.Click, group: effects);
        manager.flipSFX = GameSounds.AddSource(holder, GameSounds.Whoosh, group: effects);
        manager.eatingSFX = GameSounds.AddSource(holder, GameSounds.Eating, group: effects);
        manager.drinkingSFX = GameSounds.AddSource(holder, GameSounds.Drinking, group: effects);
        manager.popUp = GameSounds.AddSource(holder, GameSounds.Pop, group: effects);
        manager.correctSFX = GameSounds.AddSource(holder, GameSounds.Chime, group: important);
        manager.incorrectSFX = GameSounds.AddSource(holder, GameSounds.Buzz, group: important);
        manager.unlockSFX = GameSounds.AddSource(holder, GameSounds.Unlock, group: important);
        holder.SetActive(true);
        return sound;
    }
}
