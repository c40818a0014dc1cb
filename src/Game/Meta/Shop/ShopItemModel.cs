using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// One tool's model on the shop's 3D display: shown while its tool is the one in use or previewed for its kind.
/// When its tool comes up while the shop is open it plays its animation (its animator's "Anim_Trigger"), or, with
/// no animator, pops up from a little smaller.
/// </summary>
public class ShopItemModel : Component
{
    public const string AnimTrigger = "Anim_Trigger";
    const float PopSeconds = 0.35f;

    public GameObject? shopObject;
    public ShopDataInfo? shopDataInfo;
    public Animator? animator;
    public AudioSource? audioSource;

    Action<ShopDataInfo>? itemChanged;
    ShopItemDispatcher? dispatcher;

    public void Initialization(ShopItemDispatcher source)
    {
        if (dispatcher is not null && itemChanged is not null) dispatcher.OnItemChanged -= itemChanged;
        dispatcher = source;
        itemChanged ??= Show;
        source.OnItemChanged += itemChanged;
    }

    protected override void OnDestroy()
    {
        if (dispatcher is not null && itemChanged is not null) dispatcher.OnItemChanged -= itemChanged;
    }

    /// <summary>Called from the model's animation when it wants its sound.</summary>
    public void PlayAnimationSFX() => audioSource?.Play();

    void Show(ShopDataInfo item)
    {
        if (shopDataInfo is null || item.shopItemType != shopDataInfo.shopItemType) return;
        bool mine = item.itemID == shopDataInfo.itemID;
        shopObject?.SetActive(mine);
        if (!mine || ShopUI.Instance is not { IsShown: true }) return;
        if (animator is not null)
        {
            animator.SetTrigger(AnimTrigger);
            return;
        }
        if (shopObject is null) return;
        var model = shopObject.Transform;
        Tweens.Kill(model);
        model.LocalScale = Vector3.One * 0.7f;
        model.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        PlayAnimationSFX();
    }
}
