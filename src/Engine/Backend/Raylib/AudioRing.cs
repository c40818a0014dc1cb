namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The hand-over between the game thread, which mixes a frame's worth of sound each frame, and the device's thread,
/// which asks for sound in its own rhythm. One writer, one reader, no locks. The writer keeps the reader a little
/// ahead (<see cref="Lead"/>): after the reader ran dry it is topped up with silence first. Sound that would pile
/// up past <see cref="MostQueued"/> is dropped, and when even the emptiest moment of the last
/// <see cref="WritesPerCheck"/> writes held well over the lead (after a long frame, or the two clocks drifting
/// apart), the excess is skipped once, so the delay between a play and hearing it stays short.
/// </summary>
internal sealed class AudioRing
{
    readonly float[] buffer;
    readonly int capacityFrames;
    long written;
    long read;
    int starved = 1;
    int leastQueued = int.MaxValue;
    int writesSinceCheck;
    int toSkip;

    /// <summary>How many writes (about a second of frames) the emptiest moment is watched over before trimming.</summary>
    public const int WritesPerCheck = 60;

    public AudioRing(int lead, int mostQueued)
    {
        Lead = lead;
        MostQueued = mostQueued;
        capacityFrames = mostQueued * 2;
        buffer = new float[capacityFrames * 2];
    }

    /// <summary>Frames queued ahead of the reader after it ran dry.</summary>
    public int Lead { get; }

    public int MostQueued { get; }

    /// <summary>Frames written and not yet read.</summary>
    public int Queued => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Game thread: queues interleaved stereo frames.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (Interlocked.Exchange(ref starved, 0) == 1)
        {
            int silence = Lead - Queued;
            if (silence > 0) Put(silence, default);
            leastQueued = int.MaxValue;
            writesSinceCheck = 0;
            toSkip = 0;
        }
        WatchLatency();
        int skipped = Math.Min(toSkip, stereo.Length / 2);
        toSkip -= skipped;
        stereo = stereo[(skipped * 2)..];
        int frames = Math.Min(stereo.Length / 2, MostQueued - Queued);
        if (frames > 0) Put(frames, stereo[..(frames * 2)]);
    }

    void WatchLatency()
    {
        leastQueued = Math.Min(leastQueued, Queued);
        if (++writesSinceCheck < WritesPerCheck) return;
        if (leastQueued > Lead + Lead / 2) toSkip = leastQueued - Lead;
        leastQueued = int.MaxValue;
        writesSinceCheck = 0;
    }

    /// <summary>Device thread: takes frames into <paramref name="stereo"/>; what is missing is silence, and the next write tops up first.</summary>
    public void Read(Span<float> stereo)
    {
        long start = Volatile.Read(ref read);
        int available = (int)(Volatile.Read(ref written) - start);
        int frames = Math.Min(available, stereo.Length / 2);
        for (int i = 0; i < frames; i++)
        {
            int at = (int)((start + i) % capacityFrames) * 2;
            stereo[2 * i] = buffer[at];
            stereo[2 * i + 1] = buffer[at + 1];
        }
        stereo[(frames * 2)..].Clear();
        Volatile.Write(ref read, start + frames);
        if (frames < stereo.Length / 2) Volatile.Write(ref starved, 1);
    }

    /// <summary>Appends frames; empty <paramref name="stereo"/> appends silence.</summary>
    void Put(int frames, ReadOnlySpan<float> stereo)
    {
        long start = Volatile.Read(ref written);
        for (int i = 0; i < frames; i++)
        {
            int at = (int)((start + i) % capacityFrames) * 2;
            buffer[at] = stereo.IsEmpty ? 0f : stereo[2 * i];
            buffer[at + 1] = stereo.IsEmpty ? 0f : stereo[2 * i + 1];
        }
        Volatile.Write(ref written, start + frames);
    }
}
