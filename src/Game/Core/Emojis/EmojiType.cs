namespace Sizzle.Game.Core.Emojis;

/// <summary>What the customer's emoji says about what the player just did.</summary>
public enum EmojiType
{
    Sad = 0,
    Neutral = 1,
    Love = 2,
}
