using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The pouring messages: one text per state of the glass (pouring, nearly there, full, too much).</summary>
public class DrinkingUI : Component
{
    static DrinkingUI? instance;

    public static DrinkingUI? Instance => instance;

    public Text[] stateMessages = [];

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    protected override void OnDestroy() => NewestInstance.Release(ref instance, this);

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide()
    {
        Transform.LocalScale = Vector3.Zero;
        foreach (var message in stateMessages) message.GameObject.SetActive(false);
    }

    /// <summary>Shows message number <paramref name="state"/> alone; a state without a message shows none.</summary>
    public void SetMessageState(int state)
    {
        for (int i = 0; i < stateMessages.Length; i++) stateMessages[i].GameObject.SetActive(i == state);
    }
}
