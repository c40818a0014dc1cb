using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Audio;

/// <summary>A windowless backend with a sound device that keeps every stereo frame the game mixed (or only counts them).</summary>
internal sealed class ListeningBackend(bool keep = true) : IBackend, IAudioBackend, IAudioOutput
{
    public List<float> Left { get; } = new();
    public List<float> Right { get; } = new();

    public IAudioOutput? AudioOutput => this;
    public int SampleRate => AudioSystem.NominalSampleRate;

    public int FramesHeard { get; private set; }

    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        FramesHeard += stereoFrames.Length / 2;
        if (!keep) return;
        for (int i = 0; i < stereoFrames.Length; i += 2)
        {
            Left.Add(stereoFrames[i]);
            Right.Add(stereoFrames[i + 1]);
        }
    }

    /// <summary>The left channel's frames from <paramref name="start"/> on, to measure a stretch of what was heard.</summary>
    public float[] LeftFrom(int start) => Left.GetRange(start, Left.Count - start).ToArray();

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
