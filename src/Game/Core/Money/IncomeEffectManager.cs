using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Core.Money;

/// <summary>
/// Pays the player with flying coins: the stored money is credited at once, and coins burst out of a screen point
/// and fly to the counter, each raising the shown money as it lands. <see cref="incomeMoneyListEmpty"/> tells a
/// paying screen that the payment is over, also for a payment too small for one coin. The newest manager is the one.
/// </summary>
public class IncomeEffectManager : Component
{
    static IncomeEffectManager? instance;

    /// <summary>Money worth of one coin.</summary>
    public int individualValue = 10;

    /// <summary>Coin flight speed in canvas units per second.</summary>
    public float moveTowardSpeed = 2600f;

    /// <summary>Builds one coin: a UI rectangle carrying an <see cref="IncomeMoney"/>.</summary>
    public Template? coinTemplate;

    public readonly List<IncomeMoney> IncomeMoneyList = new();

    readonly List<int> coinValues = new();
    IncomeLedger? subscribedLedger;
    readonly Action onLedgerEmpty;

    public IncomeEffectManager() => onLedgerEmpty = RaiseListEmpty;

    public static IncomeEffectManager? Instance => NewestInstance.Live(instance);

    /// <summary>Every enabled coin listens: it takes the speed and may start flying.</summary>
    public event Action<float, Vector2>? moveToIncomeUI;

    /// <summary>Raised when the last coin of every running payment has landed.</summary>
    public event Action? incomeMoneyListEmpty;

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    protected override void OnDestroy()
    {
        if (subscribedLedger is not null) subscribedLedger.incomeMoneyListEmpty -= onLedgerEmpty;
    }

    public void PlayIncomeEffect(Vector2 spawnedPosition, Vector2 targetPosition, int incomeAmount, Transform? anchoredTransform = null,
        InstantiateEffectType instantiateEffectType = InstantiateEffectType.Explosion, bool isIncreaseRealMoney = true)
    {
        if (IncomeUI.Instance is not { } counter)
        {
            Log.Warning($"No money counter to pay {incomeAmount} into", this);
            return;
        }
        var ledger = counter.Ledger;
        if (subscribedLedger != ledger)
        {
            if (subscribedLedger is not null) subscribedLedger.incomeMoneyListEmpty -= onLedgerEmpty;
            ledger.incomeMoneyListEmpty += onLedgerEmpty;
            subscribedLedger = ledger;
        }
        coinValues.Clear();
        ledger.Pay(incomeAmount, individualValue, isIncreaseRealMoney, coinValues);
        var parent = anchoredTransform ?? Transform.Parent;
        foreach (int value in coinValues)
        {
            if (coinTemplate is null) throw new InvalidOperationException("the income effect has no coin template");
            var coin = Instantiate(coinTemplate, parent).GetComponent<IncomeMoney>()
                ?? throw new InvalidOperationException($"the coin template '{coinTemplate.Name}' has no IncomeMoney");
            coin.Transform.LocalScale = Vector3.One;
            coin.Transform.Position = new Vector3(spawnedPosition.X, spawnedPosition.Y, 0f);
            coin.startPoint = spawnedPosition;
            coin.targetPoint = targetPosition;
            coin.isIncreaseRealMoney = isIncreaseRealMoney;
            coin.instantiateEffectType = instantiateEffectType;
            coin.myValue = value;
            if (!IncomeMoneyList.Contains(coin)) IncomeMoneyList.Add(coin);
        }
        moveToIncomeUI?.Invoke(moveTowardSpeed, targetPosition);
    }

    /// <summary>A landed coin leaves the list; the counter is told so that the last one ends the payment.</summary>
    public void Remove(IncomeMoney coin)
    {
        if (!IncomeMoneyList.Remove(coin)) return;
        IncomeUI.Instance?.Ledger.CoinRemoved();
    }

    protected override void Update() => subscribedLedger?.Tick();

    void RaiseListEmpty() => incomeMoneyListEmpty?.Invoke();
}
