namespace Hearthloop;

/// <summary>An animator whose motion is a tween sequence.</summary>
public interface ITweeningAnimator : IAnimator<Sequence>
{
}
