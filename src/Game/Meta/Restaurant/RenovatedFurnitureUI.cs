using System.Globalization;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;

namespace MG_RestaurantRenovation;

/// <summary>
/// The upgrade panel floating over a piece of furniture: the product's name and the next level's price ("Free" when
/// it costs nothing), in the affordable or the unaffordable look, turned to be read from the main camera.
/// </summary>
public class RenovatedFurnitureUI : Component
{
    public const string FreeText = "Free";

    public event Action? onUpgradeFurniture;

    public Text? priceText;
    public List<Button> upgradeButtons = new();
    public List<Text> productNamesText = new();
    public RectTransform? upgradeContainerUI;
    public RectTransform? purchaseableUI;
    public RectTransform? nonPurchaseableUI;
    public Camera? mainCamera;

    Action? upgrade;

    public bool IsShown => upgradeContainerUI is { } container && container.GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        upgrade ??= OnUpgradeFurniture;
        foreach (var button in upgradeButtons) button.OnClick.AddListener(upgrade);
    }

    protected override void OnDisable()
    {
        if (upgrade is null) return;
        foreach (var button in upgradeButtons) button.OnClick.RemoveListener(upgrade);
    }

    protected override void Start()
    {
        mainCamera = VirtualCameraManager.Instance?.mainCamera ?? mainCamera;
        HideImmediately();
    }

    protected override void Update()
    {
        if (!IsShown || mainCamera is null) return;
        var offset = Transform.Position - mainCamera.Transform.Position;
        Transform.Rotation = Quaternion.LookRotation(offset.Magnitude < 1e-5f ? Vector3.Zero : offset.Normalized);
    }

    public void Initialize(RenovatedFurnitureDataContext furniture, RenovatedItem next, int money)
    {
        foreach (var label in productNamesText) label.Value = furniture.productName;
        bool affordable = money >= next.price;
        if (priceText is not null)
        {
            priceText.Value = next.price <= 0 ? FreeText : next.price.ToString(CultureInfo.InvariantCulture);
            priceText.GameObject.SetActive(affordable);
        }
        purchaseableUI?.GameObject.SetActive(affordable);
        nonPurchaseableUI?.GameObject.SetActive(!affordable);
    }

    public void ShowImmediately() => upgradeContainerUI?.GameObject.SetActive(true);

    public void HideImmediately() => upgradeContainerUI?.GameObject.SetActive(false);

    /// <summary>Lets the upgrade buttons be pressed, or not while an upgrade is under way.</summary>
    public void EnableButtons(bool isEnable)
    {
        foreach (var button in upgradeButtons) button.Interactable = isEnable;
    }

    public void OnUpgradeFurniture() => onUpgradeFurniture?.Invoke();
}
