/*
 * Exercises the ring that carries stereo frames from the game's writes to the device's reads. Both
 * sides are called in turn on one thread, so every count is exact. Sizes are given in frames,
 * while the arrays hold two floats per frame. The tests follow the queue through its opening lead
 * of silence, running dry, filling to its cap and shrinking after a backlog.
 */
using Sizzle.Engine.Backend.Raylib;

namespace Sizzle.Engine.Tests.Audio;

public class AudioRingTests
{
    /// <summary>
    /// Numbers the frames upward from a start value, the same in both channels, so a lost or
    /// reordered frame shows in what is read.
    /// </summary>
    static float[] Frames(int count, float from)
    {
        var stereo = new float[count * 2];
        for (int i = 0; i < count; i++) stereo[2 * i] = stereo[2 * i + 1] = from + i;
        return stereo;
    }

    [Fact]
    public void The_device_hears_the_game_in_order_after_a_lead_of_silence()
    {
        var ring = new AudioRing(lead: 4, mostQueued: 16);
        ring.Write(Frames(3, 1f));
        Assert.Equal(7, ring.Queued);

        var heard = new float[8 * 2];
        ring.Read(heard);
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 2f, 2f, 3f, 3f, 0f, 0f], heard);
    }

    [Fact]
    public void After_running_dry_the_next_write_tops_the_lead_up_again()
    {
        // The first write queues 4 + 6 = 10 frames and the read asks for 12, which empties the
        // ring. The next write therefore brings a new lead, 4 + 2 = 6, and the one after it adds
        // just its own 2.
        var ring = new AudioRing(lead: 4, mostQueued: 16);
        ring.Write(Frames(6, 1f));
        ring.Read(new float[12 * 2]);
        Assert.Equal(0, ring.Queued);

        ring.Write(Frames(2, 1f));
        Assert.Equal(6, ring.Queued);
        ring.Write(Frames(2, 3f));
        Assert.Equal(8, ring.Queued);
    }

    [Fact]
    public void Sound_past_the_most_that_may_queue_is_dropped_and_the_ring_wraps_cleanly()
    {
        var ring = new AudioRing(lead: 2, mostQueued: 8);
        ring.Write(Frames(10, 1f));
        Assert.Equal(8, ring.Queued);

        for (int round = 0; round < 5; round++)
        {
            var heard = new float[6 * 2];
            ring.Read(heard);
            ring.Write(Frames(6, 100f * round));
            Assert.Equal(8, ring.Queued);
        }
        // Every round leaves 2 old frames and adds 6, so the ring ends with 304 and 305 followed
        // by 400 to 405. Index 4 is the left sample of the third frame.
        var last = new float[8 * 2];
        ring.Read(last);
        Assert.Equal(304f, last[0]);
        Assert.Equal(400f, last[4]);
        Assert.Equal(405f, last[^1]);
    }

    [Fact]
    public void A_lead_grown_long_by_a_slow_frame_is_worn_back_down_to_the_lead()
    {
        var ring = new AudioRing(lead: 10, mostQueued: 400);
        ring.Write(Frames(5, 0f));
        ring.Write(Frames(200, 0f));
        Assert.Equal(215, ring.Queued);

        var heard = new float[5 * 2];
        // Reads and writes are equal here, so the backlog of 215 frames can shrink only if the
        // ring itself discards some.
        for (int i = 0; i < 3 * AudioRing.WritesPerCheck; i++)
        {
            ring.Read(heard);
            ring.Write(Frames(5, 1000f + 5 * i));
        }
        Assert.InRange(ring.Queued, 10, 20);
        // What is left is the newest sound, in order.
        var rest = new float[ring.Queued * 2];
        ring.Read(rest);
        Assert.Equal(1000f + 5 * (3 * AudioRing.WritesPerCheck) - 1, rest[^1]);
        for (int i = 2; i < rest.Length; i += 2) Assert.Equal(rest[i - 2] + 1f, rest[i]);
    }
}
