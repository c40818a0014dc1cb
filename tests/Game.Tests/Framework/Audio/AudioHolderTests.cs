/*
 * Checks two ways in which a ReferentialSoundClip gets onto an AudioSource: the
 * ReferentialAudioSource component beside it, and the static AudioSourceHelper. The tests move
 * time on between calls, so a restart shows as a play position back at 0.
 */
using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Audio;

public sealed class AudioHolderTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// 48000 samples at 48000 Hz make one second of silence, longer than the waits below.
    /// </summary>
    readonly ReferentialSoundClip sizzle = new() { clip = AudioClip.Create("sizzle", new float[48000], 1, 48000) };
    readonly ReferentialSoundClip pour = new() { clip = AudioClip.Create("pour", new float[48000], 1, 48000) };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_referential_source_puts_its_asset_on_the_source_and_a_new_asset_restarts_a_playing_source()
    {
        var holder = new GameObject("Pan");
        // The object is off until the asset is assigned, so that activation finds the clip and
        // starts playing it.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        holder.AddComponent<ReferentialAudioSource>().clip = sizzle;
        holder.SetActive(true);
        var relay = holder.GetComponent<ReferentialAudioSource>()!;
        Assert.Same(sizzle.Clip, source.Clip);
        Assert.True(source.IsPlaying);

        host.Wait(0.5f);
        relay.Clip = pour;

        Assert.Same(pour.Clip, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Same(source, relay.Source);
    }

    [Fact]
    public void The_helper_plays_an_asset_from_its_start_with_the_given_volume_and_looping_and_stops_by_taking_the_clip_off()
    {
        var source = new GameObject("Blender").AddComponent<AudioSource>();
        AudioSourceHelper.PlaySound(source, sizzle, loop: true, startVolume: 0.4f);
        host.Wait(0.25f);
        // The same asset is already 0.25 s in, so a position of 0 shows that the call starts it
        // over instead of letting it run on.
        AudioSourceHelper.PlaySound(source, sizzle, loop: true, startVolume: 0.6f);

        Assert.Equal((true, 0.6f, true, 0f), (source.IsPlaying, source.Volume, source.Loop, source.Time));

        AudioSourceHelper.StopSound(source);
        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
    }
}
