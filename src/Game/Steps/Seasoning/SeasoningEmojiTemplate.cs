/*
 * Gets a particle renderer from EmojiParticles, then puts a SeasoningEmoji on the parent's own
 * object and wires it to the particles, to the step whose OnAddSalt starts them and to the score
 * that decides the picture.
 */
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>The emoji the customer sends while the spice falls: hearts or dislike signs rising beside the steak.</summary>
public static class SeasoningEmojiTemplate
{
    static readonly Vector3 emojiAt = new(-1.6f, 0.3f, 0.65f);

    public static SeasoningEmoji Build(Transform parent, JexSeasoning step, SeasoningRequirementManager score)
    {
        var renderer = EmojiParticles.Build(parent, "Spice Emoji", emojiAt, burst: false);
        var particles = renderer.GetComponent<ParticleSystem>()!;

        var emoji = parent.GameObject.AddComponent<SeasoningEmoji>();
        emoji.emojiParticle = particles;
        emoji.emojiParticleRenderer = renderer;
        emoji.jexSeasoning = step;
        emoji.seasoningRequirementManager = score;
        emoji.heartTexture = UiAtlas.Get("heart");
        // SeasoningEmoji picks the tint by comparing the shown picture with this one, so it must
        // differ from the heart.
        emoji.dislikeTexture = UiAtlas.Get("cross");
        emoji.smileTexture = UiAtlas.Get("star");
        return emoji;
    }
}
