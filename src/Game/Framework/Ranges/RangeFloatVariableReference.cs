/*
 * Supplies the float range the shared tracker binds to on first use; reassigning it later leaves
 * that tracker unchanged.
 */
namespace Sizzle.Game.Framework.Ranges;

public class RangeFloatVariableReference : RangeVariableReference<float>
{
    public RangeFloatVariable rangeVariable = null!;

    protected override RangeVariable<float> GetRangeVariable() => rangeVariable;
}
