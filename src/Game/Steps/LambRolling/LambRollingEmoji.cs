using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// The customer's reaction to the rolling: a heart when the chosen powder is one they asked for, a smile otherwise;
/// while the lamb rolls in a wanted powder, hearts keep rising, stopping <see cref="delayToStopParticle"/> after
/// the last rolling tick. Rolling in a powder nobody asked for shows nothing.
/// </summary>
public class LambRollingEmoji : Component
{
    public ParticleSystem? emojiParticle;
    public ParticleSystemRenderer? emojiParticleRenderer;
    public JexLambRolling? jeXLambRolling;
    public LambRollingPowderJarSelectionController? lambRollingPowderJarSelectionController;
    public LambRollingSteakController? lambRollingSteakController;

    public Sprite? dislikeTexture;
    public Sprite? heartTexture;
    public Sprite? smileTexture;

    public Color heartTint = EmojiParticles.HeartTint;
    public Color smileTint = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    public float delayToStopParticle = 0.5f;
    public float currentTimeStamp;
    public bool isSalting;
    public bool isSelectCorrectPowder;

    /// <summary>The emoji the particles show, or null before a powder is chosen.</summary>
    public Sprite? Showing { get; private set; }

    protected override void Awake()
    {
        lambRollingPowderJarSelectionController ??= jeXLambRolling?.GetComponent<LambRollingPowderJarSelectionController>();
        lambRollingSteakController ??= jeXLambRolling?.GetComponent<LambRollingSteakController>();
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnJarFlipOut += OnPowderSelected;
        if (lambRollingSteakController is not null) lambRollingSteakController.OnRolling += OnSteakRolling;
    }

    protected override void OnDestroy()
    {
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnJarFlipOut -= OnPowderSelected;
        if (lambRollingSteakController is not null) lambRollingSteakController.OnRolling -= OnSteakRolling;
    }

    public void OnPowderSelected(LambRollingPowderJarController jar)
    {
        List<LambRollingPowderInfo>? required = null;
        jeXLambRolling?.CookData?.GetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, out required);
        isSelectCorrectPowder = jar.lambRollingPowderInfo is { } powder && required is not null && required.Exists(wanted => ReferenceEquals(wanted, powder));
        if ((isSelectCorrectPowder ? heartTexture : smileTexture) is not { } emoji) return;
        Showing = emoji;
        EmojiParticles.Show(emojiParticleRenderer, emoji, isSelectCorrectPowder ? heartTint : smileTint);
    }

    public void OnSteakRolling(float deltaMagnitude)
    {
        currentTimeStamp = Time.TimeSinceStart;
        if (emojiParticle is null || emojiParticle.IsPlaying) return;
        isSalting = true;
        if (isSelectCorrectPowder) emojiParticle.Play();
    }

    protected override void Update()
    {
        if (!isSalting || Time.TimeSinceStart - currentTimeStamp <= delayToStopParticle) return;
        isSalting = false;
        emojiParticle?.Stop();
    }

    /// <summary>The emoji rising from the tray's near right corner, watching <paramref name="step"/>.</summary>
    public static LambRollingEmoji Build(Transform parent, JexLambRolling step)
    {
        var emoji = parent.GameObject.AddComponent<LambRollingEmoji>();
        emoji.emojiParticleRenderer = EmojiParticles.Build(parent, "Powder Emoji", LambRollingTemplate.TrayPosition + new Vector3(0.8f, 0.35f, -0.45f), burst: false);
        emoji.emojiParticle = emoji.emojiParticleRenderer.GetComponent<ParticleSystem>();
        emoji.jeXLambRolling = step;
        emoji.heartTexture = UiAtlas.Get("heart");
        emoji.dislikeTexture = UiAtlas.Get("cross");
        emoji.smileTexture = UiAtlas.Get("star");
        return emoji;
    }
}
