namespace Sizzle.Game.Steps.Hud;

/// <summary>The progress bar that gilding fills with the share of leaves laid and hammering with its strikes.</summary>
public class GildingUI : SliderGauge<GildingUI>;
