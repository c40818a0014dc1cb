namespace Hearthloop;

/// <summary>Something bought for in-game currency, which flies to <see cref="currencyTransformDestination"/>.</summary>
public interface IPurchasable
{
    int price { get; }

    Transform currencyTransformDestination { get; }

    void OnPurchase(int purchaseCurrency);

    void OnPurchaseCompleted();
}
