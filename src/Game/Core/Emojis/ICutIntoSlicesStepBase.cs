namespace Sizzle.Game.Core.Emojis;

/// <summary>A step that cuts a dish into slices, as the customer's slicing emoji hears it.</summary>
public interface ICutIntoSlicesStepBase
{
    /// <summary>Raised once, at the first cut.</summary>
    event Action onFirstSlice;

    /// <summary>Raised at every cut after the first.</summary>
    event Action onSlicing;

    /// <summary>What the customer thinks of the dish being sliced.</summary>
    EmojiType GetEmojiType();
}
