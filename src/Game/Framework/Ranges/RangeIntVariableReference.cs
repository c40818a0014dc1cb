/*
 * Supplies the integer range for the shared tracker, so it must be set before rangeProgress is
 * first read.
 */
namespace Sizzle.Game.Framework.Ranges;

public class RangeIntVariableReference : RangeVariableReference<int>
{
    public RangeIntVariable rangeVariable = null!;

    protected override RangeVariable<int> GetRangeVariable() => rangeVariable;
}
