/*
 * Moves one coin in two stages: the routine picked in Start places it and EndSpawnEffect sets its
 * take-off time, then Update flies it to targetPoint and starts Land. The flight also waits for
 * the manager's moveToIncomeUI event, which supplies the speed. The spawner must fill in the start
 * point, target, worth and effect type before Start runs.
 */
using System.Collections;

namespace Sizzle.Game.Core.Money;

/// <summary>
/// One paid coin: it bursts out along an arc (or pops up near its start), waits a moment, flies straight to the
/// counter and, on landing, adds its worth to the shown money. Everything runs on scaled time, so coins stop while
/// the game is paused.
/// </summary>
public class IncomeMoney : Component
{
    const float ArrivalDistance = 0.05f;

    public float mySpeed;
    public bool allowToMove;
    public bool doneInstantiateEffect;
    public Vector2 startPoint;
    public Vector2 targetPoint;
    public int myValue;
    public InstantiateEffectType instantiateEffectType;
    public bool isIncreaseRealMoney = true;
    public float delay;
    public float startTime;
    public bool isIncreasedMoney;

    readonly Action<float, Vector2> onMove;
    IncomeEffectManager? listenedManager;

    /// <summary>
    /// The event's target is ignored: each coin keeps its own targetPoint, so a later payment
    /// cannot redirect it.
    /// </summary>
    public IncomeMoney() => onMove = (speed, _) =>
    {
        mySpeed = speed;
        allowToMove = true;
    };

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from this same manager even when a newer one
        // has become Instance.
        listenedManager = IncomeEffectManager.Instance;
        if (listenedManager is not null) listenedManager.moveToIncomeUI += onMove;
    }

    protected override void OnDisable()
    {
        if (listenedManager is not null) listenedManager.moveToIncomeUI -= onMove;
        listenedManager = null;
    }

    protected override void Start() =>
        StartRoutine(instantiateEffectType == InstantiateEffectType.Explosion ? Explosion() : RandomInCircle());

    protected override void Update()
    {
        if (!allowToMove || !doneInstantiateEffect || isIncreasedMoney || Time.TimeSinceStart < startTime) return;
        var target = new Vector3(targetPoint.X, targetPoint.Y, 0f);
        var position = Transform.Position;
        if (Vector3.Distance(position, target) > ArrivalDistance)
        {
            Transform.Position = Vector3.MoveTowards(position, target, mySpeed * Time.DeltaTime);
            return;
        }
        StartRoutine(Land());
    }

    IEnumerator Explosion()
    {
        var end = new Vector2(startPoint.X + Random.Range(-300f, 300f), startPoint.Y);
        var middle = new Vector2(startPoint.X + (end.X - startPoint.X) / 2f, startPoint.Y + Random.Range(300f, 500f));
        float t = 0f;
        while (true)
        {
            t = Mathf.Clamp01(t + 2f * Time.DeltaTime);
            float u = 1f - t;
            // A quadratic Bezier curve with middle as control point, so the arc peaks at half its
            // height: middle 400 above the start gives a peak of 200. As t grows by 2 per second,
            // the arc lasts about half a second.
            var point = u * u * startPoint + 2f * t * u * middle + t * t * end;
            Transform.Position = new Vector3(point.X, point.Y, 0f);
            yield return null;
            if (t >= 1f) break;
        }
        EndSpawnEffect();
    }

    IEnumerator RandomInCircle()
    {
        yield return new WaitForSeconds(Random.Range(0.1f, 0.5f));
        var point = startPoint + 100f * Random.InsideUnitCircle;
        Transform.Position = new Vector3(point.X, point.Y, 0f);
        EndSpawnEffect();
    }

    void EndSpawnEffect()
    {
        doneInstantiateEffect = true;
        delay = Random.Range(0.1f, 0.5f);
        startTime = Time.TimeSinceStart + delay;
    }

    IEnumerator Land()
    {
        // Set before the wait, so Update starts no second landing during the 0.05 seconds and the
        // worth is added once.
        isIncreasedMoney = true;
        if (isIncreaseRealMoney) IncomeUI.Instance?.AddMoneyVisual(myValue);
        yield return new WaitForSeconds(0.05f);
        // Leaving the manager's list also lowers the ledger's live count; the last coin to do so
        // ends the payment.
        IncomeEffectManager.Instance?.Remove(this);
        Destroy(GameObject);
    }
}
