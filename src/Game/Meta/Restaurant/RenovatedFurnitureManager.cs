using Jexmoor;
using Orvantis.Events;
using Sizzle.Game.Framework.Ads;

namespace MG_RestaurantRenovation;

/// <summary>
/// One restaurant's furniture and the street around it: loads every piece's model, and switches their panels,
/// shadows and dissolve together. A group without furniture counts as loaded at once.
/// </summary>
public class RenovatedFurnitureManager : Component
{
    public GameObject? streetModel;
    public List<RenovatedFurniture> m_RenovatedFurnitures = new();

    readonly RendererDissolve streetDissolve = new();
    Action? endEnter;

    public List<RenovatedFurniture> renovatedFurnitures
    {
        get
        {
            if (m_RenovatedFurnitures.Count == 0) m_RenovatedFurnitures = GetComponentsInChildren<RenovatedFurniture>();
            return m_RenovatedFurnitures;
        }
    }

    protected override void OnEnable()
    {
        endEnter ??= OfferAdOnArrival;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, endEnter);
    }

    protected override void OnDisable()
    {
        if (endEnter is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, endEnter);
    }

    /// <summary>Places every piece's current model and calls back once all of them have reported.</summary>
    public void LoadRestaurantModel(Action callback, bool enableDissolve)
    {
        var pieces = renovatedFurnitures;
        int loaded = 0;
        int total = pieces.Count;
        if (total == 0)
        {
            // Nothing to wait for: a switch to it must not wait for ever.
            SetStreetEnableDissolve(enableDissolve);
            callback();
            return;
        }
        foreach (var piece in pieces.ToArray())
        {
            Action<RenovatedFurniture>? handler = null;
            handler = reported =>
            {
                loaded++;
                reported.OnLoadFurnitureCompleted -= handler;
                reported.EnableDissolve(enableDissolve);
                if (loaded == total) callback();
            };
            piece.OnLoadFurnitureCompleted += handler;
            piece.InstantiateCurrentModel();
        }
        SetStreetEnableDissolve(enableDissolve);
    }

    public void EnableCanvas(bool isEnable)
    {
        foreach (var piece in renovatedFurnitures) piece.EnableCanvas(isEnable);
    }

    public void EnableShadow(bool isEnable)
    {
        foreach (var piece in renovatedFurnitures) piece.EnableShadow(isEnable);
    }

    public void SetDissolveMaterial(float centre, bool isLeft)
    {
        foreach (var piece in renovatedFurnitures) piece.SetDissolveMaterial(centre, isLeft);
        SetStreetDissolveMaterial(centre, isLeft);
    }

    public void EnableDissolve(bool isEnable)
    {
        foreach (var piece in renovatedFurnitures) piece.EnableDissolve(isEnable);
        SetStreetEnableDissolve(isEnable);
    }

    public void SetStreetDissolveMaterial(float centre, bool isLeft)
    {
        CollectStreet();
        streetDissolve.SetDissolveMaterial(centre, isLeft);
    }

    public void SetStreetEnableDissolve(bool isEnable)
    {
        CollectStreet();
        streetDissolve.EnableDissolve(isEnable);
    }

    void CollectStreet()
    {
        if (streetDissolve.Materials.Count == 0) streetDissolve.Collect(streetModel);
    }

    // The ad offer shows on the first piece the money cannot pay for: its placement is checked once on arrival.
    void OfferAdOnArrival()
    {
        foreach (var piece in renovatedFurnitures)
        {
            if (piece.IsPurchaseable()) continue;
            AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.ResRevItemUpgrade);
            return;
        }
    }
}
