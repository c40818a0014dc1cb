using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Shop;

/// <summary>One page of a shop tab: six tiles in slot order, numbered within its tab from 0.</summary>
public class Page : Component
{
    public Vector2 horizontalPadding;
    public Vector2 verticalPadding;
    public GridLayoutGroup? gridLayout;
    public List<ShopItemView> shopItems = new();
    public int index;
    public AnimationCurve? changeItemSpeedCurve;
    public float changeItemSpeedMultiplier = 1f;
    public float randomDuration = 1f;
    public RectTransform? rectTransform;
    public Routine? CR_RandomUnlock;

    /// <summary>Makes the page fill the rectangle its anchors give it inside the container.</summary>
    public void ResetRectTransform()
    {
        rectTransform ??= GetComponent<RectTransform>();
        if (rectTransform is null) return;
        rectTransform.OffsetMin = Vector2.Zero;
        rectTransform.OffsetMax = Vector2.Zero;
    }

    /// <summary>Stops the page's random-unlock routine; the shop starts none, so there is nothing more to it.</summary>
    public void RandomUnlockShopItem(Action<ShopItemView, bool>? callback)
    {
        if (CR_RandomUnlock is null) return;
        StopRoutine(CR_RandomUnlock);
        CR_RandomUnlock = null;
    }
}
