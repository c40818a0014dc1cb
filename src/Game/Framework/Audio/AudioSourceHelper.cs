using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>Plays and stops clip assets on sources that components own themselves.</summary>
public static class AudioSourceHelper
{
    /// <summary>Puts the asset's clip on the source when it has another, sets volume and looping, and plays from the start.</summary>
    public static void PlaySound(AudioSource audioSource, ReferentialSoundClip soundClip, bool loop, float startVolume)
    {
        if (!ReferenceEquals(audioSource.Clip, soundClip.Clip)) audioSource.Clip = soundClip.Clip;
        audioSource.Volume = startVolume;
        audioSource.Loop = loop;
        audioSource.Play();
    }

    /// <summary>Takes the clip off the source and stops it.</summary>
    public static void StopSound(AudioSource audioSource)
    {
        audioSource.Clip = null;
        audioSource.Stop();
    }
}
