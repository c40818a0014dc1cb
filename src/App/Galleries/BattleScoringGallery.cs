using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.App.Galleries;

/// <summary>
/// A battle's judging without the battle: two steaks on their plates on the judging table (the opponent's, half
/// the time, under a cover as when the battle's steps made it none), three examiners raising their
/// boards for each, the score boxes and the result. Most runs the player's steak is fried as ordered and wins;
/// now and then it comes out burnt and loses, and TRY AGAIN (after its ad) judges again. CONTINUE opens the
/// competition gallery's ranking screen, which plays the round.
/// </summary>
internal static class BattleScoringGallery
{
    public static void Build()
    {
        var camera = GalleryStage.MainCamera(50f, new Vector3(0f, 1.75f, -44f), new Vector3(0f, 1.1f, -40f));
        camera.AddComponent<CameraBrain>();
        GalleryStage.Lights();
        new GameObject("Ads").AddComponent<AdsManager>();
        var ranking = CompetitionGallery.BuildRanking();
        ranking.LoadTournament();
        ranking.HideImmediately();
        var template = new BattleScoringKit().Register();
        GameObject? judging = null;
        void Judge()
        {
            if (judging is not null) EngineObject.Destroy(judging);
            judging = Judging(template);
        }
        ranking.tournamentController!.startMatch = Judge;
        Judge();
    }

    static GameObject Judging(Template template)
    {
        var holder = new GameObject("Battle");
        holder.SetActive(false);
        var step = EngineObject.Instantiate(template, holder.Transform).GetComponent<JexBattleScoring>()!;
        holder.SetActive(true);
        bool burnt = Random.Value < 0.3f;
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS, burnt ? DonenessLevel.Burnt : DonenessLevel.Medium);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Cutting), true);
        cookData.SetData(CookDataConst.DISK_OBJECT, Steak("Player Dish", holder.Transform));
        // Most battles make the opponent no dish of its own: then its plate comes covered.
        if (Random.Value < 0.5f) cookData.SetData(CookDataConst.OPPONENT_DISK_OBJECT, Steak("Opponent Dish", holder.Transform));
        step.SetCookData(cookData);
        step.Setup();
        return holder;
    }

    static GameObject Steak(string name, Transform parent)
    {
        var dish = CustomerGallery.BuildDish();
        dish.Name = name;
        dish.Transform.SetParent(parent, false);
        return dish;
    }
}
