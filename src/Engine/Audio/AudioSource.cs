namespace Sizzle.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shots over it, through an optional mixer group. Sounds are 2D: where the object stands
/// does not change them. Playback runs on real time (time scale 0 does not stop it; <see cref="AudioListener.Pause"/>
/// does), so <see cref="Time"/> moves on by the unscaled frame time times <see cref="Pitch"/>.
/// Heard gain = <see cref="Volume"/> × the group's gain (nested groups multiply) × <see cref="AudioListener.Volume"/>.
/// </summary>
public sealed class AudioSource : Component
{
    // What is playing belongs to this source alone: a copy made by Instantiate starts silent with its own.
    [NonSerialized] readonly List<Voice> voices = new();
    [NonSerialized] AudioSystem? system;
    [NonSerialized] Voice? main;
    [NonSerialized] double? startFrame;
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip playing now (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            startFrame = null;
            clip = value;
        }
    }

    /// <summary>0..1; applies at once to everything the source is playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(Checked(value), 0f, 1f);
    }

    /// <summary>Playback speed, 0..3: 2 plays an octave up in half the time; 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(Checked(value), 0f, 3f);
    }

    /// <summary>The clip starts over when it ends. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source; its sounds go on playing unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source is enabled in an active object (true at creation).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group whose level the source is heard through; null for none.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the clip or a one-shot is playing and not paused (the listener pause does not change it).</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in voices)
                if (!voice.Paused) return true;
            return false;
        }
    }

    /// <summary>
    /// Seconds into the clip. Setting it while playing or paused jumps there; while stopped, the next
    /// <see cref="Play"/> starts there. Kept within the clip; reads 0 with no clip.
    /// </summary>
    public float Time
    {
        get
        {
            if (clip is null) return 0f;
            double frame = main?.Position ?? startFrame ?? 0d;
            return (float)(frame / clip.Frequency);
        }
        set
        {
            if (clip is null) return;
            double frame = Math.Clamp((double)Checked(value) * clip.Frequency, 0d, clip.FrameCount - 1);
            if (main is null)
            {
                startFrame = frame;
                return;
            }
            System.LeaveTail(main, Step(main), loop: Loop);
            main.Position = frame;
            if (main.Gain > 0f) main.Gain = 0f;
        }
    }

    AudioSystem System => system ??= AudioSystem.Current;

    /// <summary>Plays the clip from its start (or from a <see cref="Time"/> set while stopped), cutting off the clip if it was playing.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay()) return;
        StopMain();
        main = StartVoice(clip, startFrame ?? 0d, oneShot: false, 1f);
        startFrame = null;
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null)
        {
            Log.Warning($"{Name}: a one-shot needs a clip.", this);
            return;
        }
        if (!CanPlay()) return;
        StartVoice(oneShotClip, 0d, oneShot: true, Math.Max(volumeScale, 0f));
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        startFrame = null;
        if (voices.Count == 0) return;
        foreach (var voice in voices) System.Release(voice, Step(voice), IsLooping(voice));
        voices.Clear();
        main = null;
        System.Unregister(this);
    }

    /// <summary>Holds everything the source plays where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        foreach (var voice in voices)
        {
            if (voice.Paused) continue;
            Fade(voice);
            voice.Paused = true;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        foreach (var voice in voices) voice.Paused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Leaves fade-outs of the voices being heard, for the listener pause.</summary>
    internal void FadePlayingVoices()
    {
        foreach (var voice in voices)
            if (!voice.Paused) Fade(voice);
    }

    internal void AdvanceVoices(int frames, int sampleRate)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Paused) continue;
            if (!voice.Advance(frames, Step(voice, sampleRate), IsLooping(voice))) End(i);
        }
    }

    internal void MixVoices(Span<float> mix, int frames, int sampleRate, float listenerVolume)
    {
        float gain = Mute ? 0f : volume * (OutputAudioMixerGroup?.Gain ?? 1f) * listenerVolume;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Paused) continue;
            if (!voice.Mix(mix, frames, Step(voice, sampleRate), IsLooping(voice), gain * voice.VolumeScale)) End(i);
        }
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{Name}: an audio source plays only while it is enabled in an active object.", this);
        return false;
    }

    Voice StartVoice(AudioClip playing, double position, bool oneShot, float volumeScale)
    {
        var voice = System.Rent();
        voice.Begin(playing, position, oneShot, volumeScale);
        if (voices.Count == 0) System.Register(this);
        voices.Add(voice);
        return voice;
    }

    void StopMain()
    {
        if (main is null) return;
        voices.Remove(main);
        System.Release(main, Step(main), Loop);
        main = null;
        if (voices.Count == 0) System.Unregister(this);
    }

    void End(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        if (ReferenceEquals(voice, main)) main = null;
        System.Return(voice);
        if (voices.Count == 0) System.Unregister(this);
    }

    void Fade(Voice voice)
    {
        System.LeaveTail(voice, Step(voice), IsLooping(voice));
        if (voice.Gain > 0f) voice.Gain = 0f;
    }

    bool IsLooping(Voice voice) => Loop && !voice.OneShot;

    /// <summary>A NaN would turn everything heard into noise, so it is refused where it comes in.</summary>
    internal static float Checked(float value) =>
        float.IsNaN(value) ? throw new ArgumentException("a sound setting cannot be NaN", nameof(value)) : value;

    double Step(Voice voice) => Step(voice, System.SampleRate);

    double Step(Voice voice, int sampleRate) => voice.Clip.Frequency * (double)pitch / sampleRate;
}
