using Sizzle.Game.Framework.Variables;

namespace Hearthloop;

/// <summary>Shows and hides an object, handing back what runs the motion so a caller can join or wait on it.</summary>
public interface IAnimator<T>
{
    AnimationConfig showAnimationConfig { get; }

    AnimationConfig hideAnimationConfig { get; }

    T Show();

    T Hide();
}
