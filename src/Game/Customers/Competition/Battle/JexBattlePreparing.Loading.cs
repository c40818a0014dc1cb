using System.Collections;
using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Customers.Competition.Battle;

public partial class JexBattlePreparing
{
    /// <summary>How fast the loading bar runs up to full once the steps are in, in bars a second.</summary>
    public const float BarFillSpeed = 20f;

    readonly List<IAsyncTask<GameObject>> stepLoads = new();
    int setUpSteps;

    /// <summary>
    /// The templates a battle cooks from the set's positions, in order: an optional position is left out when its
    /// draw is 0.5 or more, and each kept position gives one of its alternatives.
    /// </summary>
    public static List<OnDemandAssetResources> ChooseTemplates(IReadOnlyList<RandomOnDemandAssetResources> positions)
    {
        var chosen = new List<OnDemandAssetResources>();
        foreach (var position in positions)
        {
            if (position.isOptionalStep && Random.Value >= 0.5f) continue;
            if (position.list.Count == 0) continue;
            chosen.Add(position.list[Random.Range(0, position.list.Count)]);
        }
        return chosen;
    }

    /// <summary>The loading bar while template <paramref name="setUp"/> of <paramref name="count"/> loads.</summary>
    public static float BarFill(float loadFraction, int setUp, int count) => count == 0 ? 1f : Mathf.Clamp01((loadFraction + setUp) / count);

    /// <summary>
    /// Loads the chosen templates one after another behind the cover, sets each up before the scoring step, fills
    /// the bar and starts the loop. A template that fails to load is logged and left out; with none in, the battle is
    /// given up and the ranking screen comes back.
    /// </summary>
    public IEnumerator StartLoadStep(List<RandomOnDemandAssetResources> randomStepSet)
    {
        ILoadingCover? cover;
        while ((cover = FindObjectOfType<ILoadingCover>()) is null) yield return null;
        cover.ShowImmediately();
        // Chosen: the menu is done with, and goes while the cover hides it.
        meatMenu?.HideImmediately();
        setUpSteps = 0;
        loadedSteps.Clear();
        loadedStepSet = ChooseTemplates(randomStepSet);

        foreach (var template in loadedStepSet)
        {
            var load = template.InstantiateAsset();
            stepLoads.Add(load);
            if (load.IsCompleted) SetupLoadedStep(template, load);
            else load.OnCompleted += done => SetupLoadedStep(template, done);
            while (!load.IsCompleted && load.Status != AsyncTaskStatus.None)
            {
                cover.SetFillAmount(BarFill(load.Percentage, setUpSteps, loadedStepSet.Count));
                yield return null;
            }
        }

        float fill = cover.GetFillAmount();
        while (fill < 1f)
        {
            fill = Mathf.MoveTowards(fill, 1f, BarFillSpeed * Time.DeltaTime);
            cover.SetFillAmount(fill);
            yield return null;
        }
        cover.Hide();

        if (loadedSteps.Count == 0)
        {
            Abandon("none of its steps could be loaded");
            yield break;
        }
        if (lvlController is null) yield break;
        var edible = edibleDonenessList?.list;
        // Gold leaf goes on a steak cooked to the second doneness, whatever the meat.
        if (edible is { Count: > 1 } && lvlController.Steps.Exists(static step => step.ratingKind == RatingKind.Gilding))
        {
            var order = lvlController.GetRequirement();
            order.donenessInfo = edible[1];
            lvlController.SetRequirement(order);
        }
        IncomeUI.Instance?.ShowImmediately();
        lvlController.InitLevelLoop();
    }

    void SetupLoadedStep(OnDemandAssetResources template, IAsyncTask<GameObject> load)
    {
        if (load.Status != AsyncTaskStatus.Succeeded || load.Result is not { } made)
        {
            Log.Error($"The battle step '{template.assetReference.Address}' did not load ({load.Error?.Message ?? "no result"}); the battle goes on without it", this);
            return;
        }
        if (!IsAlive || lvlController is null)
        {
            Assets.Release(load);
            return;
        }
        if (made.GetComponent<JexStep>() is not { } step)
        {
            Log.Error($"The battle step '{template.assetReference.Address}' builds no step; the battle goes on without it", this);
            Assets.Release(load);
            return;
        }
        made.Transform.SetParent(Transform.Parent, false);
        made.SetActive(false);
        foreach (var prepared in made.GetComponents<IPreparedForOrder>()) prepared.PrepareFor(lvlController.GetRequirement());
        dressLoadedStep?.Invoke(made);
        lvlController.AddStep(step);
        loadedSteps.Add(made);
        setUpSteps++;
    }

    /// <summary>
    /// Gives the battle up and brings the ranking screen back, where the match can be started again; closing it goes on
    /// with the road, as after a judged battle (the order the battle replaced is gone with its level).
    /// </summary>
    void Abandon(string reason)
    {
        Log.Error($"The battle cannot be played: {reason}", this);
        FindObjectOfType<ILoadingCover>()?.Hide();
        meatMenu?.HideImmediately();
        if (RankingUI.Instance is not { } ranking)
        {
            Log.Warning("No ranking screen to go back to from the battle; the road goes on", this);
            BattleExit.BackToTheRoad();
            return;
        }
        ranking.Show();
        ranking.EnableCloseButton(true);
        ranking.OnClosed = BattleExit.BackToTheRoad;
    }

    void ReleaseLoadedSteps()
    {
        foreach (var load in stepLoads)
            if (load.IsValid) Assets.Release(load);
        stepLoads.Clear();
        loadedSteps.Clear();
    }
}
