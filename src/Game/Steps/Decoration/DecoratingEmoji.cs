using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The customer's reaction to each decoration dropped on the dish: a puff of hearts for a wanted one, a dislike
/// sign for a forbidden or poisonous one, nothing for any other. Each drop takes a puff from a small pool, even one
/// that shows nothing; a puff is free again once it has faded and switched itself off.
/// </summary>
public class DecoratingEmoji : Component
{
    public List<ParticleSystem> emojiParticleList = new();
    public DecorationMovementManager? decorationMovementManager;
    public DecorationRequirementManager? decorationRequirementManager;
    public Texture2D? dislikeTexture;
    public Texture2D? heartTexture;
    public Texture2D? smileTexture;

    protected override void OnEnable()
    {
        if (decorationMovementManager is not null) decorationMovementManager.OnDecorItemDrop += OnDecorItemDrop;
    }

    protected override void OnDisable()
    {
        if (decorationMovementManager is not null) decorationMovementManager.OnDecorItemDrop -= OnDecorItemDrop;
    }

    public void OnDecorItemDrop(DecorationItemInfo info)
    {
        var particle = emojiParticleList.Find(static particle => !particle.GameObject.ActiveInHierarchy);
        if (particle is null) return;
        particle.GameObject.SetActive(true);
        var emoji = EmojiFor(info);
        if (emoji is null) return;
        EmojiLooks.Play(particle, particle.GetComponent<ParticleSystemRenderer>(), emoji);
    }

    /// <summary>The picture a decoration earns, or null for one the customer does not mind.</summary>
    public Texture2D? EmojiFor(DecorationItemInfo info)
    {
        if (info.isToxicSpice || Holds(decorationRequirementManager?.unallowedDecorItems, info)) return dislikeTexture;
        return Holds(decorationRequirementManager?.requiredDecorItems, info) ? heartTexture : null;
    }

    static bool Holds(List<DecorationItemInfo>? list, DecorationItemInfo item) => list is not null && list.Exists(entry => ReferenceEquals(entry, item));

    /// <summary>The pool of puffs at a spot of the kitchen, wired to the step's drops.</summary>
    public static DecoratingEmoji Build(Transform parent, Vector3 at, DecorationMovementManager movement, DecorationRequirementManager requirement)
    {
        var emoji = parent.GameObject.AddComponent<DecoratingEmoji>();
        emoji.decorationMovementManager = movement;
        emoji.decorationRequirementManager = requirement;
        emoji.heartTexture = EmojiLooks.Heart;
        emoji.dislikeTexture = EmojiLooks.Dislike;
        emoji.smileTexture = EmojiLooks.Smile;
        for (int i = 0; i < 4; i++)
        {
            var particle = EmojiParticles.Build(parent, "Decoration Emoji " + i, at, burst: true).GetComponent<ParticleSystem>()!;
            particle.GameObject.SetActive(false);
            emoji.emojiParticleList.Add(particle);
        }
        return emoji;
    }
}
