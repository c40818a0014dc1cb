using System.Globalization;
using Sizzle.Engine.UI;
using Cindervale;
using Sizzle.Game.Framework.Settings;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Core.Money;

/// <summary>
/// The money counter. It shows a value that lags behind the stored money while paid coins fly, and rises by each
/// coin's worth as it lands; a fall of the stored money (a purchase) shows at once. The newest counter is the one.
/// </summary>
public class IncomeUI : Component, IMoneyCounter
{
    static IncomeUI? instance;

    /// <summary>Where paid coins fly to.</summary>
    public RectTransform moneyIcon = null!;

    public PPrefInt moneyStorage = StoredMoney.Create();

    public Text? moneyText;

    PPrefInt IMoneyCounter.MoneyStorage => moneyStorage;

    public ContentSizeFitter? contentSizeFitter;

    CanvasGroupVisibility? canvasGroupVisibility;
    IncomeLedger? ledger;
    float moneyStorageValue;
    float drawnValue = float.NaN;
    readonly Action<PPref<int>.ValueChangedData> onStorageChanged;

    public IncomeUI() => onStorageChanged = OnStorageChanged;

    public static IncomeUI? Instance => NewestInstance.Live(instance);

    /// <summary>Raised each time a landing coin adds to the shown value.</summary>
    public event Action<int>? OnMoneyAddToStorage;

    /// <summary>The payment bookkeeping over the stored money.</summary>
    public IncomeLedger Ledger => ledger ??= new IncomeLedger(moneyStorage);

    public float MoneyUIValue
    {
        get => Ledger.MoneyUIValue;
        set
        {
            Ledger.MoneyUIValue = value;
            Redraw();
        }
    }

    public float MoneyStorageValue
    {
        get => moneyStorageValue;
        set => moneyStorageValue = value;
    }

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        moneyStorage.ValueChanged += onStorageChanged;
        moneyStorageValue = moneyStorage.Get();
        Ledger.MoneyUIValue = moneyStorageValue;
        Redraw();
    }

    protected override void OnDestroy() => moneyStorage.ValueChanged -= onStorageChanged;

    CanvasGroupVisibility? Visibility => canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>();

    public void Show() => Visibility?.Show();

    public void Hide() => Visibility?.Hide();

    public void ShowImmediately() => Visibility?.ShowImmediately();

    public void HideImmediately() => Visibility?.HideImmediately();

    public int GetMoney() => moneyStorage.Get();

    public void SetMoney(int amount) => moneyStorage.Set(amount);

    public void AddMoneyRealValue(int amount) => StoredMoney.Add(moneyStorage, amount);

    public void AddMoneyVisual(int amount)
    {
        OnMoneyAddToStorage?.Invoke(amount);
        Ledger.CoinLanded(amount, true);
        // A purchase while coins fly already showed the stored money, flying coins included; landing must not count them twice.
        Ledger.MoneyUIValue = MathF.Min(Ledger.MoneyUIValue, moneyStorage.Get());
        Redraw();
    }

    public void UpdateMoneyVisual() => MoneyUIValue = moneyStorage.Get();

    /// <summary>Once a frame: the shown value, when a coinless payment has just settled, catches up.</summary>
    protected override void LateUpdate()
    {
        if (Ledger.MoneyUIValue != drawnValue) Redraw();
    }

    void OnStorageChanged(PPref<int>.ValueChangedData change)
    {
        moneyStorageValue = change.newValue;
        Ledger.MoneyUIValue = MathF.Min(Ledger.MoneyUIValue, change.newValue);
        Redraw();
    }

    // Formats only when the shown value changed.
    void Redraw()
    {
        float value = Ledger.MoneyUIValue;
        if (value == drawnValue) return;
        drawnValue = value;
        if (moneyText is not null) moneyText.Value = value.ToString(CultureInfo.InvariantCulture);
        contentSizeFitter?.SetLayoutHorizontal();
        contentSizeFitter?.SetLayoutVertical();
    }
}
