using Sizzle.Game.Steps.Hud;
using static Sizzle.App.Galleries.CoreGalleryGaugeUi;

namespace Sizzle.App.Galleries;

/// <summary>
/// The timing gauge across the top of the core gallery: a card that slides in, a bar with its acceptable and
/// perfect zones, the fill coloured by zone with its percentage, and the verdict popping under it. It fills by
/// itself and stops at a few places in turn; holding the card fills it by hand and letting go judges the fill.
/// </summary>
internal static class CoreGalleryGauge
{
    static readonly Vector3 perfect = new(0.62f, 0.8f, 0.5f);
    static readonly Vector2 acceptable = new(0.5f, 0.9f);

    public static void Build()
    {
        // The card takes the press, so holding it is the gauge's and never the board's or the stick's.
        var (gauge, verdict) = TimingGauge.Build(Canvas("Gauge Canvas", 20), "STOP IN THE GREEN", 0f, hits: true);
        var driver = gauge.GameObject.AddComponent<CoreGalleryGaugeDriver>();
        driver.gauge = gauge;
        driver.verdict = verdict;
        driver.perfectRange = perfect;
        driver.acceptableRange = acceptable;
    }
}
