using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>Hands the brain back and forth between two virtual cameras on a fixed rhythm, so their blend shows.</summary>
internal sealed class ViewSwitcher : Component
{
    VirtualCamera? first;
    VirtualCamera? second;
    float clock;

    /// <summary>Seconds on each view, counted from when one starts to take over.</summary>
    public float Hold { get; set; } = 5f;

    public void Between(VirtualCamera a, VirtualCamera b)
    {
        first = a;
        second = b;
    }

    protected override void Update()
    {
        if (first is null || second is null) return;
        clock += Time.DeltaTime;
        // The first view for a while, then the second, then back again, over and over.
        bool onSecond = Mathf.Repeat(clock, Hold * 2f) >= Hold;
        first.Priority = onSecond ? 10 : 20;
        second.Priority = onSecond ? 20 : 10;
    }
}
