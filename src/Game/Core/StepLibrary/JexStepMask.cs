namespace Sizzle.Game.Core.StepLibrary;

/// <summary>Kinds of cooking step, combined into a mask of the steps a level wants.</summary>
[Flags]
public enum JexStepMask
{
    Seasoning = 1,
    Hammer = 2,
    Frying = 4,
    Gilding = 8,
    Slicing = 16,
    Decoring = 32,
}
