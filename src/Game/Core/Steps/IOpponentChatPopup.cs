using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The opponent's chat in a battle: the steps that run inside one (their cook data holds "IN_COMPETITION_MODE")
/// show it at their set-up, the avatar at the given anchored height, and hide it at once when they hand on.
/// </summary>
public interface IOpponentChatPopup
{
    /// <summary>Before a battle: the opponent's portrait, and every canned message ready to be said once.</summary>
    void Setup(Sprite? avatarSprite);

    void Show(float y);

    void HideImmediately();
}
