/*
 * Tests the two cooking clocks by themselves, without meat, pan or step. A bare JexFryingUI is put
 * together by hand, and the host's frames move the clock of the face on the pan. The flip calls,
 * made in the order begin then completed, stop both clocks and hand over to the other face. Values
 * are in notes, and at a heat factor of 0.2 one note takes one second.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Steps.Frying;

public class FryingClocksTests
{
    /// <summary>
    /// Builds the least the clocks need. The container and both bars are assigned before
    /// Initialize, and a host must already exist because the clocks advance with its frames.
    /// </summary>
    static JexFryingUI Clocks(float heatFactor)
    {
        var holder = new GameObject("Clocks");
        var container = new GameObject("Container");
        container.Transform.SetParent(holder.Transform, false);
        var front = new GameObject("Front");
        front.Transform.SetParent(container.Transform, false);
        var back = new GameObject("Back");
        back.Transform.SetParent(container.Transform, false);
        var clocks = holder.AddComponent<JexFryingUI>();
        clocks.clockContainer = container;
        clocks.frontFaceProgressBar = front;
        clocks.backFaceProgressBar = back;
        clocks.Initialize(heatFactor);
        return clocks;
    }

    /// <summary>At the minimum heat factor a note takes one note's cooking time; twice the heat halves it.</summary>
    [Theory]
    [InlineData(0.2f, 3f, 3f)]
    [InlineData(0.4f, 3f, 6f)]
    [InlineData(0.1f, 4f, 2f)]
    public void The_face_on_the_pan_gains_notes_by_its_heat_factor_and_the_other_face_waits(float heatFactor, float seconds, float notes)
    {
        using var host = new HeadlessHost();
        var clocks = Clocks(heatFactor);
        // One frame runs before the start value is read, so only the gain over the waited time is
        // measured. Notes are seconds times factor over 0.2: 4 seconds at 0.1 give 4 x 0.5 = 2.
        host.Step();
        float start = clocks.FrontClockValue;
        host.Wait(seconds);

        Assert.Equal(notes, clocks.FrontClockValue - start, 1);
        Assert.Equal(0f, clocks.BackClockValue);
    }

    [Fact]
    public void A_flip_stops_both_clocks_until_it_lands_and_then_runs_the_other_face()
    {
        using var host = new HeadlessHost();
        var clocks = Clocks(0.2f);
        host.Wait(1f);
        clocks.OnFlipMeatBegin();
        // Read after the flip has begun; the exact comparisons below allow no further gain, not
        // even one frame's worth.
        float front = clocks.FrontClockValue;
        host.Wait(1f);
        Assert.Equal(front, clocks.FrontClockValue);
        Assert.Equal(0f, clocks.BackClockValue);

        clocks.OnFlipMeatCompleted();
        host.Wait(2f);
        Assert.Equal(front, clocks.FrontClockValue);
        Assert.Equal(2f, clocks.BackClockValue, 1);
    }

    [Fact]
    public void Time_scale_zero_stops_the_clocks()
    {
        using var host = new HeadlessHost();
        var clocks = Clocks(0.2f);
        host.Wait(0.5f);
        Time.TimeScale = 0f;
        float front = clocks.FrontClockValue;
        host.Wait(2f);
        // Restored before the assertion, so that a failure cannot leave the static time scale at
        // zero.
        Time.TimeScale = 1f;
        Assert.Equal(front, clocks.FrontClockValue);
    }

    /// <summary>The face-done signal comes when the face on the pan reaches the start of the ordered band, once per face.</summary>
    [Theory]
    [InlineData(DonenessLevel.Raw, 1.5f)]
    [InlineData(DonenessLevel.MediumRare, 3f)]
    [InlineData(DonenessLevel.Medium, 6f)]
    [InlineData(DonenessLevel.Well, 8f)]
    [InlineData(DonenessLevel.Burnt, 10f)]
    public void Reaching_the_ordered_doneness_signals_each_face_once(DonenessLevel ordered, float notes)
    {
        using var host = new HeadlessHost();
        var clocks = Clocks(0.2f);
        clocks.requiredDoneness = ordered;
        var signals = new List<float>();
        // The back clock stays at 0 until the flip, so the first signal records the front clock
        // and the second the back one.
        clocks.OnEnterRequireDonenessRange += () => signals.Add(clocks.BackClockValue > 0f ? clocks.BackClockValue : clocks.FrontClockValue);
        // Runs two notes past the mark, so a signal that repeated would be counted. For Medium
        // that is 8 seconds, with the signal expected just after 6.
        host.Wait(notes + 2f);
        // Begin and completed come in the same frame, so the flip itself takes no time here.
        clocks.OnFlipMeatBegin();
        clocks.OnFlipMeatCompleted();
        host.Wait(notes + 2f);

        Assert.Equal(2, signals.Count);
        Assert.InRange(signals[0], notes, notes + 0.05f);
        Assert.InRange(signals[1], notes, notes + 0.05f);
    }
}
