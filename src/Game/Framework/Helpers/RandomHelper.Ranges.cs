using Sizzle.Game.Framework.Ranges;

namespace Orvantis.Helpers;

public static partial class RandomHelper
{
    /// <summary>A draw between the range's run-time bounds, both included.</summary>
    public static float RandomRange(RangeFloatVariable rangeVariable, Func<float, bool>? predicate = null) =>
        RandomRange(rangeVariable.minValue, rangeVariable.maxValue, predicate);

    /// <summary>A draw from the range's run-time minimum up to, not including, its run-time maximum.</summary>
    public static int RandomRange(RangeIntVariable rangeVariable, Func<int, bool>? predicate = null) =>
        RandomRange(rangeVariable.minValue, rangeVariable.maxValue, predicate);
}
