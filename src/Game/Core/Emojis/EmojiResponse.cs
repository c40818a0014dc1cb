using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Core.Emojis;

/// <summary>
/// The customer's emoji for any emitter of the emoji contract (a spoon spreading sauce, say): a heart while it says
/// Love, the dislike face while it says Sad, nothing for Neutral; the emoji stops when the emitter says stop.
/// </summary>
public class EmojiResponse : Component
{
    public ParticleSystem? emojiParticle;

    /// <summary>The component that implements <see cref="IEmojiNotifier"/>.</summary>
    public Component? emojiNotifierMono;

    public Texture2D? dislikeTexture;
    public Texture2D? heartTexture;
    public Texture2D? smileTexture;

    ParticleSystemRenderer? emojiParticleRenderer;
    Action<EmojiType>? play;
    Action? stop;

    public IEmojiNotifier? emojiNotifier => emojiNotifierMono as IEmojiNotifier;

    protected override void Awake()
    {
        emojiParticleRenderer = emojiParticle?.GetComponentInChildren<ParticleSystemRenderer>(includeInactive: true);
        dislikeTexture ??= EmojiLooks.Dislike;
        heartTexture ??= EmojiLooks.Heart;
        smileTexture ??= EmojiLooks.Smile;
        play = OnPlayEmoji;
        stop = OnStopEmoji;
    }

    protected override void OnEnable()
    {
        if (emojiNotifier is not { } notifier) return;
        notifier.onPlayEmoji += play;
        notifier.onStopEmoji += stop;
    }

    protected override void OnDisable()
    {
        if (emojiNotifier is not { } notifier) return;
        notifier.onPlayEmoji -= play;
        notifier.onStopEmoji -= stop;
    }

    void OnPlayEmoji(EmojiType type)
    {
        if (emojiParticle is null) return;
        var texture = type switch
        {
            EmojiType.Love => heartTexture,
            EmojiType.Sad => dislikeTexture,
            _ => null,
        };
        if (texture is null) return;
        EmojiLooks.Play(emojiParticle, emojiParticleRenderer, texture);
    }

    void OnStopEmoji() => emojiParticle?.Stop();
}
