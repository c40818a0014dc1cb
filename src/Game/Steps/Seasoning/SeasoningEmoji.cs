using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The customer's reaction while the spice falls: hearts rise for a wanted spice, a dislike sign for a forbidden or
/// poisonous one, nothing for any other. The emoji keeps playing while grains keep landing and stops
/// <see cref="delayToStopParticle"/> after the last; a spice taken meanwhile only shows once it has stopped.
/// </summary>
public class SeasoningEmoji : Component
{
    public ParticleSystem? emojiParticle;
    public JexSeasoning? jexSeasoning;
    public SeasoningRequirementManager? seasoningRequirementManager;
    public ParticleSystemRenderer? emojiParticleRenderer;

    /// <summary>The emojis, each a picture of the UI atlas the particles show.</summary>
    public Sprite? dislikeTexture;
    public Sprite? heartTexture;
    public Sprite? smileTexture;

    /// <summary>The atlas pictures are white: each emoji shows in its own colour.</summary>
    public Color heartTint = EmojiParticles.HeartTint;
    public Color dislikeTint = EmojiParticles.DislikeTint;

    public float delayToStopParticle = 0.5f;
    public float currentTimeStamp;
    public bool isSalting;

    /// <summary>The emoji now shown, or null.</summary>
    public Sprite? Showing { get; private set; }

    protected override void Awake() => emojiParticleRenderer ??= emojiParticle?.GetComponent<ParticleSystemRenderer>();

    protected override void OnEnable()
    {
        if (jexSeasoning is not null) jexSeasoning.OnAddSalt += OnAddSalt;
    }

    protected override void OnDisable()
    {
        if (jexSeasoning is not null) jexSeasoning.OnAddSalt -= OnAddSalt;
    }

    public void OnAddSalt()
    {
        currentTimeStamp = Time.TimeSinceStart;
        if (emojiParticle is null || emojiParticle.IsPlaying) return;
        isSalting = true;
        var spice = seasoningRequirementManager?.CurrentSeasoning;
        if (spice is null) return;
        Sprite? emoji = null;
        if (spice.isToxicSpice || Holds(seasoningRequirementManager!.UnallowedSeasonings, spice)) emoji = dislikeTexture;
        else if (Holds(seasoningRequirementManager.RequiredSeasonings, spice)) emoji = heartTexture;
        if (emoji is null) return;
        Show(emoji);
        emojiParticle.Play();
    }

    static bool Holds<T>(IReadOnlyList<T>? list, T item) where T : class
    {
        if (list is null) return false;
        foreach (var entry in list)
            if (ReferenceEquals(entry, item)) return true;
        return false;
    }

    void Show(Sprite emoji)
    {
        Showing = emoji;
        EmojiParticles.Show(emojiParticleRenderer, emoji, emoji == dislikeTexture ? dislikeTint : heartTint);
    }

    protected override void Update()
    {
        if (!isSalting || Time.TimeSinceStart - currentTimeStamp <= delayToStopParticle) return;
        isSalting = false;
        Showing = null;
        emojiParticle?.Stop();
    }
}
