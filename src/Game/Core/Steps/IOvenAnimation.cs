namespace Sizzle.Game.Core.Steps;

/// <summary>A dish that goes into an oven in an animation of its own: it says when it is in and baking has begun.</summary>
public interface IOvenAnimation
{
    event Action onPutIntoOvenAnimationCompleted;
}
