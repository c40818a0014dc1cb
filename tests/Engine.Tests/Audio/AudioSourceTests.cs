/*
 * Drives audio sources through the headless host and checks their playback state: what is playing,
 * at what time, and when it ends. Each test creates a host first, puts a source on a game object
 * through the shared helper, and advances the clock with Step at 60 frames a second. Expected
 * times are therefore frame counts divided by 60. The listener's pause and volume are static,
 * which is why a test also checks that a new host resets them. No mixed samples are examined here.
 */
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The component joins an active object before it has a clip, so play-on-awake finds nothing to
    /// start and a test decides when playback begins.
    /// </summary>
    static AudioSource NewSource(AudioClip? clip, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The half-second clip lasts 30 frames: after 12 + 17 = 29 it still plays, and the 30th ends
    /// it and returns its time to zero.
    /// </summary>
    [Fact]
    public void Play_runs_on_the_frame_clock_and_a_clip_that_does_not_loop_ends_by_itself()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(0.5f));
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.Step(12);
        Assert.Equal(12 * Frame, source.Time, 4);
        host.Step(17);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_plays_until_stopped()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(0.5f), loop: true);
        source.Play();
        host.Step(45);
        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s, one full pass of the 0.5 s clip plus 0.25 s.
        Assert.Equal(45 * Frame - 0.5f, source.Time, 4);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.Step();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pause_holds_the_time_unpause_goes_on_and_play_starts_over()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(2f));
        source.Play();
        host.Step(30);
        source.Pause();
        Assert.False(source.IsPlaying);
        host.Step(30);
        Assert.Equal(0.5f, source.Time, 4);

        source.UnPause();
        Assert.True(source.IsPlaying);
        host.Step(15);
        Assert.Equal(0.75f, source.Time, 4);

        source.Play();
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// A one-shot makes the source count as playing but does not move Time, which follows the
    /// source's own clip. The 0.25 s blip lasts 15 frames, so it is over after 16.
    /// </summary>
    [Fact]
    public void One_shots_play_over_the_clip_count_as_playing_and_stop_with_the_source()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(1f));
        var blip = TestClips.Constant(0.25f);

        source.PlayOneShot(blip);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.Step(16);
        Assert.False(source.IsPlaying);

        source.Play();
        host.Step(6);
        source.PlayOneShot(blip, 0.5f);
        source.PlayOneShot(blip);
        host.Step(6);
        // The clip has run 6 + 6 frames, which is 0.2 s; the two overlapping one-shots add nothing
        // to it.
        Assert.Equal(0.2f, source.Time, 4);
        source.Stop();
        Assert.False(source.IsPlaying);
        host.Step(60);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_freezes_every_source_but_leaves_them_playing()
    {
        using var host = new HeadlessHost();
        var music = NewSource(TestClips.Constant(10f), loop: true);
        var effect = NewSource(TestClips.Constant(1f));
        music.Play();
        effect.Play();
        host.Step(6);

        AudioListener.Pause = true;
        effect.PlayOneShot(TestClips.Constant(0.05f));
        // Two seconds pass, longer than the effect's clip and the one-shot, so anything still
        // running under the pause would have ended by now.
        host.Step(120);
        Assert.True(music.IsPlaying);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0.1f, music.Time, 4);
        Assert.Equal(0.1f, effect.Time, 4);

        AudioListener.Pause = false;
        host.Step(6);
        Assert.Equal(0.2f, music.Time, 4);
        Assert.Equal(0.2f, effect.Time, 4);
    }

    /// <summary>
    /// With pitch 2, 30 frames cover a full second of the clip even though game time stands still.
    /// Pitch 0 holds the position but leaves the source playing.
    /// </summary>
    [Fact]
    public void Sound_runs_on_real_time_so_time_scale_zero_does_not_stop_it_and_pitch_speeds_it()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(2f));
        Time.TimeScale = 0f;
        source.Pitch = 2f;
        source.Play();
        host.Step(30);
        Assert.Equal(1f, source.Time, 4);

        source.Pitch = 0f;
        host.Step(30);
        Assert.Equal(1f, source.Time, 4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Time_seeks_while_playing_or_paused_and_sets_where_the_next_play_starts_while_stopped()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(3f));

        // Seeking a stopped source does not start it; the position is kept for the next Play,
        // which goes from 1.9 to 2.0 s in 6 frames.
        source.Time = 1.9f;
        Assert.Equal(1.9f, source.Time, 4);
        Assert.False(source.IsPlaying);
        source.Play();
        host.Step(6);
        Assert.Equal(2.0f, source.Time, 4);

        source.Time = 0.5f;
        host.Step(6);
        Assert.Equal(0.6f, source.Time, 4);

        source.Pause();
        // A seek past the end is held to the clip's 3 s length, so one frame after the pause lifts
        // the clip is finished.
        source.Time = 99f;
        Assert.Equal(3f, source.Time, 3);
        source.UnPause();
        host.Step();
        Assert.False(source.IsPlaying);

        // Stop throws away the pending start position, so the Play after it begins at zero and not
        // at 1 s.
        source.Time = 1f;
        source.Stop();
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Changing_the_clip_stops_it_but_not_the_one_shots()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(1f));
        source.Play();
        source.PlayOneShot(TestClips.Constant(0.5f));
        host.Step(6);

        // Assigning the clip it already has must not interrupt playback, while a different clip
        // stops the old one and does not start by itself.
        source.Clip = source.Clip;
        Assert.Equal(0.1f, source.Time, 4);
        source.Clip = TestClips.Constant(2f);
        Assert.Equal(0f, source.Time);
        // The half-second one-shot is what still counts as playing here; 6 + 30 frames carry it
        // past its end.
        Assert.True(source.IsPlaying);
        host.Step(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_the_source_is_enabled_and_disabling_stops_it()
    {
        using var host = new HeadlessHost();
        var speaker = new GameObject("Speaker");
        // The object is switched off before the component is added so that the clip and loop can
        // be set before the source is first enabled.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = TestClips.Constant(1f);
        source.Loop = true;
        Assert.False(source.IsPlaying);

        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
        host.Step(6);
        speaker.SetActive(false);
        Assert.False(source.IsPlaying);

        source.PlayOnAwake = false;
        speaker.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_keeps_its_settings_and_plays_from_the_start_on_its_own()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects");
        var source = NewSource(TestClips.Constant(1f), loop: true);
        source.Volume = 0.4f;
        source.OutputAudioMixerGroup = effects;
        source.Play();
        host.Step(30);

        // The copy is enabled with its clip already set, so play-on-awake starts it at zero while
        // the original stands at 0.5 s. Clip and mixer group are shared references, but playback
        // is separate: stopping the copy leaves the original to run 12 more frames to 0.7 s.
        var copy = EngineObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.True(copy.IsPlaying);
        Assert.Same(source.Clip, copy.Clip);
        Assert.Same(effects, copy.OutputAudioMixerGroup);
        Assert.Equal(0.4f, copy.Volume);
        Assert.True(copy.Loop);
        Assert.Equal(0f, copy.Time);
        host.Step(6);
        copy.Stop();
        host.Step(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.7f, source.Time, 4);
        Assert.False(copy.IsPlaying);
    }

    /// <summary>
    /// Both calls are ignored rather than thrown, and each logs one warning carrying the object's
    /// name so the source can be found.
    /// </summary>
    [Fact]
    public void A_source_that_is_off_refuses_to_play_with_a_warning()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var source = NewSource(TestClips.Constant(1f));
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(TestClips.Constant(1f));
        Assert.False(source.IsPlaying);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Speaker")));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Sources_leave_the_mix_when_their_sounds_end_stop_or_are_destroyed()
    {
        using var host = new HeadlessHost();
        var ends = NewSource(TestClips.Constant(0.1f));
        var stopped = NewSource(TestClips.Constant(1f), loop: true);
        var destroyed = NewSource(TestClips.Constant(1f), loop: true);
        var paused = NewSource(TestClips.Constant(1f));
        foreach (var source in new[] { ends, stopped, destroyed, paused }) source.Play();
        ends.PlayOneShot(TestClips.Constant(0.2f));
        paused.Pause();
        // The count is of sources, not sounds: the first one plays a clip and a one-shot together
        // and still counts once.
        Assert.Equal(4, AudioSystem.Current.SoundingCount);

        // After 7 frames the first source's 6-frame clip is over, but its 12-frame one-shot keeps
        // it in the mix until the next 6 frames have passed.
        host.Step(7);
        Assert.Equal(4, AudioSystem.Current.SoundingCount);
        host.Step(6);
        stopped.Stop();
        EngineObject.Destroy(destroyed.GameObject);
        host.Step();
        // The paused source is the one left, because pausing keeps its place in the mix. Stopping
        // it takes it out at once, with no further frame.
        Assert.Equal(1, AudioSystem.Current.SoundingCount);
        paused.Stop();
        Assert.Equal(0, AudioSystem.Current.SoundingCount);
    }

    /// <summary>
    /// The setters throw before storing anything, so the volumes read back afterwards are still at
    /// 1.
    /// </summary>
    [Fact]
    public void NaN_settings_are_refused_before_they_reach_the_mix()
    {
        using var host = new HeadlessHost();
        var source = NewSource(TestClips.Constant(1f));
        Assert.Throws<ArgumentException>(() => source.Volume = float.NaN);
        Assert.Throws<ArgumentException>(() => source.Pitch = float.NaN);
        Assert.Throws<ArgumentException>(() => source.Time = float.NaN);
        Assert.Throws<ArgumentException>(() => AudioListener.Volume = float.NaN);
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Each_host_starts_with_the_listener_unpaused_at_full_volume()
    {
        // The first host is disposed with changed listener settings before the next is made, so
        // values leaking through the statics would show.
        using (new HeadlessHost())
        {
            AudioListener.Pause = true;
            AudioListener.Volume = 0.2f;
        }
        using var next = new HeadlessHost();
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, AudioListener.Volume);
    }
}
