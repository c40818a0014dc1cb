using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>Plays a <see cref="ReferentialSoundClip"/> on its object's audio source.</summary>
public class ReferentialAudioSource : Component
{
    public AudioSource? audioSource;

    public ReferentialSoundClip? clip;

    public AudioSource? Source => audioSource;

    /// <summary>The clip asset. Setting it puts its clip in the source; a playing source starts the new clip from its beginning.</summary>
    public ReferentialSoundClip Clip
    {
        get => clip!;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            clip = value;
            if (audioSource is null) return;
            bool playing = audioSource.IsPlaying;
            audioSource.Clip = value.Clip;
            if (playing) audioSource.Play();
        }
    }

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null || clip is null) return;
        audioSource.Clip = clip.Clip;
        if (audioSource.PlayOnAwake && audioSource.IsActiveAndEnabled) audioSource.Play();
    }
}
