namespace Sizzle.Game.Content.Levels;

/// <summary>An item that finishing a level unlocks on the road map: its kind and its name in that kind's list.</summary>
[Serializable]
public class UnlockEntry
{
    public UnlockKind kind;
    public string name = string.Empty;
}
