using System.Diagnostics;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Bench;

/// <summary>
/// The cost of mixing sound each frame: 16 looping sources (half of them streamed, pitched off 1 so they resample)
/// through mixer groups, with a one-shot started every few frames, into a device that takes the frames and drops
/// them. Reports microseconds of a frame spent in the whole host and managed bytes per steady frame, which must be 0.
/// </summary>
public static class AudioMixBenchmark
{
    public const int SourceCount = 16;

    sealed class Sink : IBackend, IAudioBackend, IAudioOutput
    {
        public long Frames;
        public IAudioOutput? AudioOutput => this;
        public int SampleRate => AudioSystem.NominalSampleRate;
        public void Write(ReadOnlySpan<float> stereoFrames) => Frames += stereoFrames.Length / 2;
        public bool CloseRequested => false;
        public bool IsFocused => true;
        public float FrameDelta => 1f / 60f;
        public void ReadInput(InputState input) { }
        public void Render() { }
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void SetVSync(bool enabled) { }
        public void CaptureScreenshot(string absolutePath) { }
        public void Dispose() { }
    }

    public static int Run(int frames)
    {
        var sink = new Sink();
        using var host = new Host(sink);
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        var tone = new Synth(2f).Add(new Tone { Wave = Waveform.Saw, Frequency = 220f, Duration = 1.8f }).ToClip("tone");
        var sequence = new SoundSequence(4f);
        var note = new Synth(0.5f).Add(new Tone { Frequency = 440f, Duration = 0.3f });
        for (int i = 0; i < 16; i++) sequence.Place(note, i * 0.25f);
        var streamed = sequence.ToClip("sequence");
        var blip = new Synth(0.1f).Add(new Noise { Duration = 0.05f }).ToClip("blip");

        var sources = new AudioSource[SourceCount];
        for (int i = 0; i < SourceCount; i++)
        {
            var source = new GameObject($"source {i}").AddComponent<AudioSource>();
            source.Clip = i % 2 == 0 ? tone : streamed;
            source.Loop = true;
            source.Pitch = 0.9f + 0.02f * i;
            source.OutputAudioMixerGroup = i % 2 == 0 ? effects : music;
            source.Play();
            sources[i] = source;
        }

        void Frame(int index)
        {
            if (index % 6 == 0) sources[index % SourceCount].PlayOneShot(blip, 0.5f);
            sources[0].Volume = 0.5f + 0.5f * MathF.Sin(index * 0.05f);
            host.RunFrame(1f / 60f);
        }

        for (int i = 0; i < 120; i++) Frame(i); // fill the voice pool and the streaming windows
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(i);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double microseconds = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        Console.WriteLine($"audio mix: {SourceCount} looping sources and one-shots, {frames} frames in {watch.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"  {microseconds:F1} µs a frame ({microseconds / 16667 * 100:F2} % of a 60 Hz frame), {sink.Frames} frames mixed");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        return allocated == 0 ? 0 : 1;
    }
}
