/*
 * Stands in for the loading cover by journaling when it is shown and hidden and keeping each fill
 * that is set.
 */
using Cindervale;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInCover : Component, ILoadingCover
{
    float fill;

    public Journal Journal { get; set; } = new();

    public List<float> Fills { get; } = new();

    public bool Shown { get; private set; }

    public void ShowImmediately()
    {
        // Resets the bar without going through SetFillAmount, so Fills gets no entry for this
        // zero.
        fill = 0f;
        Shown = true;
        Journal.Add("cover shown");
    }

    public void Hide()
    {
        Shown = false;
        Journal.Add("cover hidden");
    }

    public void SetFillAmount(float amount)
    {
        fill = Math.Clamp(amount, 0f, 1f);
        Fills.Add(fill);
    }

    public float GetFillAmount() => fill;
}
