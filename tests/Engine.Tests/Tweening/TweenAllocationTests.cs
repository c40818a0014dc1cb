/*
 * Guards the rule that running tweens allocate no managed memory per frame. It starts 100 tweens
 * of different kinds and one looping sequence, lets a few frames pass, then compares the thread's
 * allocation counter before and after four seconds of frames.
 */
namespace Sizzle.Engine.Tests.Tweening;

public class TweenAllocationTests : TweenTestBase
{
    sealed class Gauge
    {
        public float Level;
        public Color Tint;
        public int Updates;
    }

    [Fact]
    public void A_hundred_running_tweens_allocate_nothing_per_frame()
    {
        var gauge = new Gauge();
        for (int i = 0; i < 25; i++)
        {
            var mover = new GameObject("mover").Transform;
            mover.MoveTo(new Vector3(i, 1f, 0f), 10f).SetLoops(-1, LoopType.Yoyo);
            mover.RotateTo(new Vector3(0f, 90f, 0f), 10f).SetEase(Ease.InOutElastic);
            mover.ScaleTo(2f, 10f).SetEase(Ease.OutBounce).SetUpdate(unscaled: true);
            // Static lambdas can't capture, so the gauge is handed in as an argument and no
            // closure is needed.
            Tween.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 1f, 10f)
                .OnUpdate(gauge, static g => g.Updates++);
        }
        var sequence = Sequence.Create()
            .Append(Tween.To(gauge, static g => g.Tint, static (g, c) => g.Tint = c, Color.Red, 3f))
            .AppendCallback(gauge, static g => g.Updates++)
            .Append(Tween.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 0f, 3f))
            .SetLoops(-1, LoopType.Yoyo);
        Host.Step(5);
        // 25 movers with four tweens each make 100; the one subtracted is the sequence, whose
        // inner tweens aren't counted.
        Assert.Equal(100, Tweens.PlayingCount - 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the five earlier frames this reaches about 4.08 s, past the callback at 3 s.
        Host.Step(60 * 4); // the sequence crosses its callback and changes tween
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sequence.IsPlaying);
        Assert.True(gauge.Updates > 60 * 25);
    }
}
