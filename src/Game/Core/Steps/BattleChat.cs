using Sizzle.Game.Core.CookData;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// How a cooking step brings on the opponent's chat: at its set-up it shows the chat at the step's own height, at
/// its hand-over it hides it at once, and outside a battle it leaves the chat alone.
/// </summary>
public static class BattleChat
{
    /// <summary>The height the frying, seasoning and recording steps show the opponent's portrait at.</summary>
    public const float CookingHeight = 320f;

    /// <summary>Presence of the key is what marks a battle; its value is not read.</summary>
    public static bool InCompetition(JexStep.JexCookData data) => data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _);

    public static void ShowInBattle(JexStep.JexCookData data, float y = CookingHeight)
    {
        if (InCompetition(data)) Find()?.Show(y);
    }

    public static void HideInBattle(JexStep.JexCookData data)
    {
        if (InCompetition(data)) Find()?.HideImmediately();
    }

    static IOpponentChatPopup? Find() => EngineObject.FindObjectOfType<IOpponentChatPopup>();
}
