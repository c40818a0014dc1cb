using Sizzle.Engine.UI;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>One leg of a carried object's path: where to be, and how, after how long; and what to do on arriving.</summary>
[Serializable]
public class TweeningAnimationKeyPoint
{
    public float duration = 0.5f;
    public Ease ease = Ease.InOutSine;
    public Transform? point;
    public UIEvent onCompleted = new();
}
