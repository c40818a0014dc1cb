namespace Sizzle.Game.Steps.Slicing;

/// <summary>How a cut slice leaves the steak.</summary>
public enum CuttingType
{
    /// <summary>The slice becomes a soft body and is pushed over sideways.</summary>
    SoftBody = 0,

    /// <summary>The slice holder's animator swings the two halves apart.</summary>
    Half = 1,

    /// <summary>The slice plays its falling animation.</summary>
    SolidBody = 2,
}
