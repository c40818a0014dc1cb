namespace Sizzle.Game.Steps.Hud;

/// <summary>The slicing gauge: a bar that fills as the steak is cut, slice by slice.</summary>
public class SlicingUI : SliderGauge<SlicingUI>;
