namespace Sizzle.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A bool that stays set until a transition that tests it is taken, or until reset.</summary>
    Trigger = 9,
}
