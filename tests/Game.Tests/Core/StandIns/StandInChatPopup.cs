using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>The opponent's chat as the steps see it, writing what they asked of it into a journal.</summary>
public sealed class StandInChatPopup : Component, IOpponentChatPopup
{
    public Journal Journal { get; set; } = new();

    public void Setup(Sizzle.Engine.Rendering.Sprite? avatarSprite) => Journal.Add("chat set up");

    public void Show(float y) => Journal.Add($"chat shown at {y:0}");

    public void HideImmediately() => Journal.Add("chat hidden");
}
