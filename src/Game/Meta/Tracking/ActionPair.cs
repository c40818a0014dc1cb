namespace Sizzle.Game.Meta.Tracking;

/// <summary>An amount counted under a tracker's key followed by "_" and <see cref="specifyKey"/> each time it emits.</summary>
[Serializable]
public class ActionPair
{
    public string specifyKey = string.Empty;
    public int value;
}
