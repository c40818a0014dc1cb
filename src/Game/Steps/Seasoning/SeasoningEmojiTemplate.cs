using Sizzle.Engine.UI;
using Sizzle.Game.Core.Emojis;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>The emoji the customer sends while the spice falls: hearts or dislike signs rising beside the steak.</summary>
public static class SeasoningEmojiTemplate
{
    static readonly Vector3 emojiAt = new(-1.6f, 0.3f, 0.65f);

    public static SeasoningEmoji Build(Transform parent, JexSeasoning step, SeasoningRequirementManager score)
    {
        var emoji = parent.GameObject.AddComponent<SeasoningEmoji>();
        emoji.emojiParticle = EmojiParticle.Build(parent, "Spice Emoji", emojiAt);
        emoji.jexSeasoning = step;
        emoji.seasoningRequirementManager = score;
        emoji.heartTexture = UiAtlas.Get("heart");
        emoji.dislikeTexture = UiAtlas.Get("cross");
        emoji.smileTexture = UiAtlas.Get("star");
        return emoji;
    }
}
