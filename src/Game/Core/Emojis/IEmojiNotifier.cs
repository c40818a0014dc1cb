namespace Sizzle.Game.Core.Emojis;

/// <summary>Something the customer reacts to while it works: it says when an emoji should rise and when it should stop.</summary>
public interface IEmojiNotifier
{
    event Action<EmojiType> onPlayEmoji;

    event Action onStopEmoji;
}
