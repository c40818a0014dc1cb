using Sizzle.Game.Core.Autoplay;

namespace MG_RestaurantRenovation;

/// <summary>
/// How the autoplayer visits the restaurant: it looks round for a moment, taps the upgrade panel of the cheapest
/// piece the money covers (once a visit), watches the upgrade's show to its end, and leaves by the back button.
/// </summary>
public class RenovationAutoplayer : Component, IAutoplayScreenPlayer
{
    /// <summary>Seconds between two taps, as a player looks before pressing.</summary>
    public float readingSeconds = 1.2f;

    public RestaurantRenovationUI? screen;

    bool visiting;
    bool upgraded;
    float lastTap;

    public string ScreenName => RestaurantRenovationUI.Title;

    public bool ScreenOpen => screen is { IsShown: true };

    public void TakeTurn(AutoplayHand hand)
    {
        if (screen is null) return;
        if (!visiting)
        {
            visiting = true;
            upgraded = false;
            lastTap = Time.UnscaledTime;
            return;
        }
        var group = FindObjectOfType<JexRestaurantRenovationManager>()?.currentRenovatedFurnitureManager;
        if (group is null || Time.UnscaledTime - lastTap < readingSeconds || IsBusy(group)) return;
        lastTap = Time.UnscaledTime;
        if (!upgraded && CheapestAffordable(group) is { } piece && PanelPoint(piece) is { } point)
        {
            upgraded = true;
            hand.TapAt(point);
            return;
        }
        if (screen.backButton is { } back && back.IsActiveAndEnabled)
        {
            hand.Tap(back);
            visiting = false;
        }
    }

    static bool IsBusy(RenovatedFurnitureManager group)
    {
        foreach (var piece in group.renovatedFurnitures)
            if (piece.IsRenovating) return true;
        return FindObjectOfType<JexRestaurantRenovationManager>() is { isPlayingTransitionFX: true };
    }

    static RenovatedFurniture? CheapestAffordable(RenovatedFurnitureManager group)
    {
        RenovatedFurniture? cheapest = null;
        int lowest = int.MaxValue;
        foreach (var piece in group.renovatedFurnitures)
        {
            if (piece.renovatedFurnitureUI is not { IsShown: true } || !piece.furnitureDataContext.TryGetNextRenovatedItem(out var next)) continue;
            if (next!.price > piece.playerBudget.Get() || next.price >= lowest) continue;
            lowest = next.price;
            cheapest = piece;
        }
        return cheapest;
    }

    static Vector2? PanelPoint(RenovatedFurniture piece)
    {
        if (piece.renovatedFurnitureUI is not { upgradeButtons.Count: > 0 } panel) return null;
        var corners = new Vector3[4];
        panel.upgradeButtons[0].RectTransform.GetWorldCorners(corners);
        return AutoplayHand.ScreenPoint((corners[0] + corners[2]) * 0.5f);
    }
}
