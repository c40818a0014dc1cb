using System.Collections;
using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// Pouring the fries, the dish's last step, played by nobody: the basket is carried over the bowl and tipped, the
/// fries slide out and are drawn into the bowl for a second, and the bowl goes on to the customer with the top fry
/// and the fries around it as the bite the customer eats. Without a basket the bowl goes on empty.
/// </summary>
public class JexPourFrenchFries : JexStep
{
    public const int FrenchFriesStickAmount = 10;
    public const float ThresholdRadiusStick = 1.5f;
    public const string SelectedMeatName = "SelectedMeat";
    public const float LetGoAfter = 0.5f;
    public const float IntoBowlAfter = 0.5f;
    public const float PullSeconds = 1f;
    public const float PullMinimum = 18f;
    public const float PullMaximum = 22.5f;

    public FloatVariable? transitionDelayBetweenStep;
    public GameObject? frenchFriesBowl;
    public List<TweeningAnimationKeyPoint> animationKeyPoints = new();
    public bool isCompleted;
    public GameObject? frenchFriesPan;
    public SlicedPotato[] slicedPotatoes = [];

    /// <summary>The fries the customer eats, the top one first; filled when the cook data is taken back.</summary>
    public List<SlicedPotato> EatenBundle { get; } = new();

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        base.Setup();
        if (!RequireCookData().GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? basket) || basket is null)
        {
            Log.Warning("[French fries] the pouring step has no basket from the frying step; the bowl goes on empty");
            StartRoutine(CommonCoroutine.Delay(transitionDelayBetweenStep?.Value ?? 0f, false, () => isCompleted = true));
            return;
        }
        frenchFriesPan = basket;
        slicedPotatoes = SlicedPotato.ActiveUnder(basket);
        foreach (var fry in slicedPotatoes) fry.EnableKinematic();
        basket.Transform.SetParent(Transform, true);
        var sequence = Sequence.Create();
        foreach (var key in animationKeyPoints)
        {
            if (key.point is not { } point) continue;
            var leg = Sequence.Create();
            leg.Append(basket.Transform.MoveTo(point.Position, key.duration).SetEase(key.ease));
            leg.Join(basket.Transform.RotateTo(point.EulerAngles, key.duration).SetEase(key.ease));
            leg.OnComplete(key.onCompleted, static arrived => arrived.Invoke());
            sequence.Append(leg);
        }
        sequence.OnComplete(this, static step => step.StartRoutine(CommonCoroutine.Delay(step.transitionDelayBetweenStep?.Value ?? 0f, false, step.MarkCompleted)));
        AttachFrenchFriesToBowl();
    }

    void MarkCompleted() => isCompleted = true;

    /// <summary>The basket, emptied, stops touching the fries, so swinging it back leaves them in the bowl.</summary>
    public void ReleaseBasket()
    {
        if (frenchFriesPan is null) return;
        foreach (var collider in frenchFriesPan.GetComponentsInChildren<Collider>()) collider.Enabled = false;
    }

    /// <summary>Lets the fries slide out of the tipped basket and draws them into the bowl.</summary>
    public void AttachFrenchFriesToBowl() => StartRoutine(CR_Fall());

    IEnumerator CR_Fall()
    {
        yield return new WaitForSeconds(LetGoAfter);
        foreach (var fry in slicedPotatoes)
        {
            fry.EnableIcePhysicMaterial();
            fry.DisableKinematic();
            fry.useGravity = false;
        }
        StartRoutine(CommonCoroutine.Delay(IntoBowlAfter, false, MoveIntoBowl));
        float pulled = 0f;
        Pull();
        while (pulled < PullSeconds)
        {
            yield return null;
            pulled += Time.DeltaTime;
            Pull();
        }
        foreach (var fry in slicedPotatoes) fry.useGravity = true;
    }

    void MoveIntoBowl()
    {
        if (frenchFriesBowl is null) return;
        foreach (var fry in slicedPotatoes) fry.Transform.SetParent(frenchFriesBowl.Transform, true);
    }

    void Pull()
    {
        if (frenchFriesBowl is null) return;
        var centre = frenchFriesBowl.Transform.Position;
        foreach (var fry in slicedPotatoes)
        {
            if (fry.rigidbody is not { } body) continue;
            var towards = centre - fry.Transform.Position;
            if (towards.Magnitude < 0.00001f) continue;
            body.AddForce(towards.Normalized * Random.Range(PullMinimum, PullMaximum), ForceMode.Acceleration);
        }
    }

    public override JexCookData GetCookData()
    {
        GatherBundle();
        foreach (var fry in slicedPotatoes) fry.EnableKinematic();
        var data = RequireCookData();
        data.SetData(RatingFlagKey(ratingKind), true);
        data.SetData(CookDataConst.FRENCH_FRIES_OBJECT, frenchFriesBowl);
        return base.GetCookData();
    }

    /// <summary>The top fry, by height, and up to nine more whose middles lie near its middle, gathered under it.</summary>
    void GatherBundle()
    {
        EatenBundle.Clear();
        if (slicedPotatoes.Length == 0) return;
        var order = (SlicedPotato[])slicedPotatoes.Clone();
        Array.Sort(order, static (a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        var top = order[0];
        top.GameObject.Name = SelectedMeatName;
        EatenBundle.Add(top);
        var centre = CentreOf(top);
        for (int i = 1; i < order.Length && EatenBundle.Count < FrenchFriesStickAmount; i++)
        {
            if (Vector3.Distance(CentreOf(order[i]), centre) > ThresholdRadiusStick) continue;
            order[i].Transform.SetParent(top.Transform, true);
            EatenBundle.Add(order[i]);
        }
        Log.Info($"[French fries] the customer's bite holds {EatenBundle.Count} fries");
    }

    static Vector3 CentreOf(SlicedPotato fry) => fry.renderer?.Bounds.Center ?? fry.Transform.Position;
}
