using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;

namespace Sizzle.Engine.Tests.Audio;

/// <summary>
/// The real sound device, opened without a window. On a machine with no sound card it must fail softly and offer
/// no output; where there is one (a PulseAudio null sink will do), the device's thread must drain what we write.
/// </summary>
public class AudioDeviceTests
{
    [Fact]
    public void The_device_opens_softly_and_when_present_plays_what_the_game_writes()
    {
        using var log = new LogCapture();
        RaylibLog.Install();
        var device = new AudioDevice();
        try
        {
            device.Open();
            Assert.Empty(log.Errors);
            if (!device.IsReady)
            {
                Assert.Null(device.Output);
                Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("runs silent"));
                return;
            }

            var output = device.Output!;
            var block = new float[output.SampleRate / 60 * 2];
            for (int i = 0; i < block.Length; i += 2) block[i] = block[i + 1] = 0.1f * MathF.Sin(i * 0.03f);
            // Frames written at the game's pace: if the device's thread never took any, they would pile up to the cap.
            // A device may take a moment to start asking (a null sink takes almost two seconds), so allow three.
            var watch = Stopwatch.StartNew();
            bool drained = false;
            for (int frame = 0; frame < 180 && !drained; frame++)
            {
                output.Write(block);
                while (watch.Elapsed.TotalSeconds < (frame + 1) / 60.0) Thread.Sleep(1);
                drained = frame >= 30 && device.Queued < AudioDevice.MostQueued / 2;
            }
            Assert.True(drained, $"the device took nothing in {watch.Elapsed.TotalSeconds:F1} s");
            Assert.Contains(log.Lines, line => line.Message.StartsWith("Sound device open"));
        }
        finally
        {
            device.Dispose();
            device.Dispose();
        }
        Assert.False(device.IsReady);
    }
}
