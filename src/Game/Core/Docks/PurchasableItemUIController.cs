namespace Sizzle.Game.Core.Docks;

/// <summary>
/// The price tag of an item not yet bought: the money box while the stored money covers the price, the rewarded-ad
/// box otherwise, kept right as the money changes until the item is bought.
/// </summary>
public class PurchasableItemUIController : Component
{
    public int itemPrice;
    public PPrefInt? moneyStorage;
    public GameObject? adBox;
    public GameObject? moneyBox;

    Action<PPrefInt.ValueChangedData>? moneyChanged;
    PPrefInt? followed;

    public void Setup(GameObject adBox, GameObject moneyBox, int itemPrice, PPrefInt moneyStorage)
    {
        // A second set-up replaces the first; following the old setting too would let it overrule the new price.
        StopFollowing();
        this.adBox = adBox;
        this.moneyBox = moneyBox;
        this.itemPrice = itemPrice;
        this.moneyStorage = moneyStorage;
        moneyChanged ??= OnMoneyChanged;
        moneyStorage.ValueChanged += moneyChanged;
        followed = moneyStorage;
        Show(moneyStorage.Get());
    }

    /// <summary>The item was bought: stop following the money and hide both boxes.</summary>
    public void TurnOffUI()
    {
        StopFollowing();
        adBox?.SetActive(false);
        moneyBox?.SetActive(false);
    }

    protected override void OnDestroy() => StopFollowing();

    void OnMoneyChanged(PPrefInt.ValueChangedData change) => Show(change.newValue);

    void Show(int money)
    {
        bool affordable = money >= itemPrice;
        moneyBox?.SetActive(affordable);
        adBox?.SetActive(!affordable);
    }

    void StopFollowing()
    {
        if (followed is not null && moneyChanged is not null) followed.ValueChanged -= moneyChanged;
        followed = null;
    }
}
