using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.App.Galleries;

/// <summary>
/// A battle's judging without the battle: two plated steaks on the judging table, three examiners raising their
/// boards for each, the score boxes and the result. Most runs the player's steak is fried as ordered and wins;
/// now and then it comes out burnt and loses, and TRY AGAIN (after its ad) judges again. CONTINUE opens the
/// competition gallery's ranking screen, which plays the round.
/// </summary>
internal static class BattleScoringGallery
{
    static readonly Color PlateColour = new Color32(0xFF, 0xFB, 0xF4, 0xFF);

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
        cookData.SetData(CookDataConst.DISK_OBJECT, PlatedSteak("Player Dish", holder.Transform));
        cookData.SetData(CookDataConst.OPPONENT_DISK_OBJECT, PlatedSteak("Opponent Dish", holder.Transform));
        step.SetCookData(cookData);
        step.Setup();
        return holder;
    }

    static GameObject PlatedSteak(string name, Transform parent)
    {
        var plate = GalleryStage.Solid(name, MeshBuilder.Cylinder(0.17f, 0.02f, 40), PlateColour, 0.6f, Vector3.Zero);
        plate.Transform.SetParent(parent, false);
        var dish = CustomerGallery.BuildDish();
        dish.Transform.SetParent(plate.Transform, false);
        dish.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        dish.Transform.LocalScale = Vector3.One * 1.3f;
        return plate;
    }
}
