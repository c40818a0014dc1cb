namespace Sizzle.Engine;

/// <summary>
/// How a tween's progress (0..1 of its duration) maps to the share of the way travelled. In starts slowly, Out ends
/// slowly, InOut does both. Back overshoots, Elastic springs and Bounce bounces, so their values leave 0..1 in
/// between. Tweens default to <see cref="OutQuad"/>; sequences to <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
