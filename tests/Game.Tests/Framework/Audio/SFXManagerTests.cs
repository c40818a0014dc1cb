/*
 * Checks the two timed jobs of SFXManager: a lock-out shared by several sound effects, during
 * which further calls are dropped, and fades of the music volume. Both run on game time, so the
 * tests step the host and change Time.TimeScale to let them pass or stand still. The constructor
 * gives the manager silent sources, and Started tells whether an effect began.
 */
using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Audio;

public sealed class SFXManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SFXManager sounds;

    public SFXManagerTests()
    {
        sounds = new GameObject("Sounds").AddComponent<SFXManager>();
        // Two seconds is the time for the full range from 0 to 1, and shorter moves take their
        // share of it.
        sounds.BGMFadeDuration = 2f;
        sounds.BGM = Source("Music", loop: true);
        sounds.buttonSFX = Source("Button");
        sounds.correctSFX = Source("Correct");
        sounds.unlockSFX = Source("Unlock");
        sounds.popUp = Source("Pop");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    static AudioSource Source(string name, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        // Without this a source could start by itself and be mistaken for one the manager played.
        source.PlayOnAwake = false;
        source.Loop = loop;
        // The clip lasts 4 s, so a source does not run out before a test looks at it.
        source.Clip = AudioClip.Create(name, new float[48000 * 4], 1, 48000);
        return source;
    }

    /// <summary>Whether the source started since the last look; stops it for the next look.</summary>
    static bool Started(AudioSource? source)
    {
        bool playing = source!.IsPlaying;
        source.Stop();
        return playing;
    }

    [Fact]
    public void Shared_effects_are_locked_out_for_a_tenth_of_a_second_of_game_time_and_dropped_meanwhile()
    {
        sounds.PlayButtonSFX();
        Assert.True(Started(sounds.buttonSFX));
        // A different effect is tried at once, to show that the lock-out is shared and not kept
        // per sound.
        sounds.PlayCorrectSFX();
        host.Wait(0.05f);
        sounds.PlayButtonSFX();
        Assert.False(Started(sounds.buttonSFX));
        Assert.False(Started(sounds.correctSFX));

        // 0.05 s and 0.06 s add up to 0.11 s, just past the lock-out of 0.1 s.
        host.Wait(0.06f);
        sounds.PlayButtonSFX();
        Assert.True(Started(sounds.buttonSFX));
    }

    [Fact]
    public void Free_effects_play_during_a_lock_out_without_touching_it()
    {
        sounds.PlayPopUpSFX();
        // CR_SFXRunner holds the running lock-out, so finding the same object afterwards shows
        // that the free effect did not restart it.
        var lockOut = sounds.CR_SFXRunner;

        sounds.PlayUnlockSFX();

        Assert.True(Started(sounds.unlockSFX));
        Assert.Same(lockOut, sounds.CR_SFXRunner);
        Assert.NotNull(lockOut);
    }

    [Fact]
    public void A_lock_out_of_0_seconds_lasts_until_the_next_frame_and_one_stands_still_at_time_scale_0()
    {
        var other = Source("Battle");
        // A lock-out of 0 s from another caller, as the competition's sounds use.
        sounds.PlaySFX(other, 0f);
        sounds.PlayButtonSFX();
        Assert.False(Started(sounds.buttonSFX));
        host.Step();
        Time.TimeScale = 0f;
        sounds.PlayButtonSFX();
        Assert.True(Started(sounds.buttonSFX));

        // A second of real time passes, but at time scale 0 it uses up none of the button's
        // lock-out.
        host.Wait(1f);
        sounds.PlayCorrectSFX();
        Assert.False(Started(sounds.correctSFX));
    }

    [Fact]
    public void A_manager_whose_object_was_switched_off_is_not_left_locked()
    {
        sounds.PlayButtonSFX();
        // No time passes between the two effects, so only switching the object off and on can have
        // ended the lock-out.
        sounds.GameObject.SetActive(false);
        sounds.GameObject.SetActive(true);

        sounds.PlayCorrectSFX();
        Assert.True(Started(sounds.correctSFX));
    }

    [Fact]
    public void The_first_manager_stays_the_one_reached()
    {
        new GameObject("Sounds 2").AddComponent<SFXManager>();
        Assert.Same(sounds, SFXManager.Instance);
    }

    /// <summary>
    /// The seconds are the distance times the fade duration of 2 s: 0.8 to 1 takes 0.2 × 2 = 0.4 s,
    /// and 1 to 0.2 takes 1.6 s. The last row starts below its target, so the fade to "half" must
    /// also be able to raise the volume.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1f, 0.4f)]
    [InlineData(0.3f, 0f, 0.6f)]
    [InlineData(1f, 0.2f, 1.6f)]
    [InlineData(0.1f, 0.2f, 0.2f)]
    public void A_fade_moves_from_the_music_volume_where_it_is_at_a_full_range_per_fade_duration(float from, float to, float seconds)
    {
        sounds.BGM!.Volume = from;
        Fade(to);
        Assert.InRange(sounds.BGM.Volume, MathF.Min(from, to), MathF.Max(from, to));

        host.Wait(seconds * 0.5f);
        // The fade is linear, so half the time gives the midpoint. The margin of 0.02 allows for
        // time moving in whole frames.
        Assert.InRange(sounds.BGM.Volume, (from + to) * 0.5f - 0.02f, (from + to) * 0.5f + 0.02f);
        host.Wait(seconds * 0.5f + 0.02f);
        Assert.Equal(to, sounds.BGM.Volume);
    }

    [Fact]
    public void A_new_fade_takes_over_from_a_running_one()
    {
        sounds.BGM!.Volume = 1f;
        sounds.FadeOutBGM();
        host.Wait(0.5f);
        // After 0.5 s of a 2 s fade the volume is near 0.75, so the way back to 1 takes another
        // 0.5 s. The wait after the first check shows that the old fade no longer pulls it down.
        sounds.FadeInBGM();
        host.Wait(0.5f);

        Assert.Equal(1f, sounds.BGM.Volume);
        host.Wait(1f);
        Assert.Equal(1f, sounds.BGM.Volume);
    }

    [Fact]
    public void With_no_fade_duration_a_fade_lands_in_its_first_frame_and_fades_wait_while_time_stands_still()
    {
        sounds.BGMFadeDuration = 0f;
        sounds.FadeOutBGM();
        // The host is not stepped before this check, so the fade has to do its first frame inside
        // the call.
        Assert.Equal(0f, sounds.BGM!.Volume);

        sounds.BGMFadeDuration = 1f;
        Time.TimeScale = 0f;
        host.Step();
        sounds.FadeInBGM();
        host.Wait(1f);
        Assert.Equal(0f, sounds.BGM.Volume);
        Time.TimeScale = 1f;
        host.Wait(1.05f);
        Assert.Equal(1f, sounds.BGM.Volume);
    }

    /// <summary>
    /// Any target other than 0 and 1 picks the fade to "half", which ends at the manager's own
    /// level. The rows above therefore have to give 0.2 for it.
    /// </summary>
    void Fade(float target)
    {
        if (target == 0f) sounds.FadeOutBGM();
        else if (target == 1f) sounds.FadeInBGM();
        else sounds.FadeOutBGMToHalf();
    }
}
