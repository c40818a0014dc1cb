using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The competition's introduction level, registered at "Levels/CompetitionIntro": a runner that does not count the
/// level over its one step, whose overlay announces the contest with its trophy before the ranking screen comes up.
/// </summary>
public static class CompetitionIntroTemplate
{
    public const string Address = "Levels/CompetitionIntro";
    public const string StepName = "CONTEST INTRO";

    /// <summary>Registers the level's template (replacing an earlier one) and returns the level that loads it.</summary>
    public static OnDemandLevelAsset Register()
    {
        Templates.Register(Address, Build);
        return new OnDemandLevelAsset { Name = "Competition Introduction", levelPrefabAssetReference = new AssetReference(Address) };
    }

    static GameObject Build()
    {
        var root = new GameObject("Competition Introduction");
        var runner = root.AddComponent<JexLevelController>();
        // The road's count and pay stay as they were: the level the order screen showed is played after this one.
        runner.isCountLevelIndex = false;
        var stepObject = new GameObject("Introduction");
        stepObject.Transform.SetParent(root.Transform, false);
        var step = stepObject.AddComponent<JexFirstTimeEnterCompetition>();
        step.stepName = StepName;
        step.canvasGroupVisibility = BuildOverlay(stepObject.Transform);
        runner.steps.Add(step);
        return root;
    }

    static CanvasGroupVisibility BuildOverlay(Transform step)
    {
        // Where the order it replaces stood.
        var canvas = ScreenKit.OverlayCanvas("Introduction Canvas", step, TakeOrderTemplate.StepCanvasOrder);
        var (root, container, visibility) = ScreenKit.FadingScreen("Overlay", canvas.Transform, fadeSeconds: 0.3f);
        ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Backdrop", container)), ScreenPalette.Cream, takesHits: true);
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(900f, 1100f), ScreenPalette.PaleCream);
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(860f, 110f), new Vector2(0f, -70f)), "COOKING CONTEST", 68f, ScreenPalette.Ink, bold: true);
        var holder = ScreenKit.Child("Trophy Holder", card, ScreenKit.Center, new Vector2(320f, 320f), new Vector2(0f, 90f));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glow", holder), -70f), "glow", ScreenPalette.Gold);
        var trophy = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Trophy", holder)), "circle", Color.White);
        trophy.Sprite = CompetitionContent.Icon(ContestantPortraits.Trophy("Contest", ScreenPalette.Gold));
        trophy.PreserveAspect = true;
        ScreenKit.Label(ScreenKit.Child("Lines", card, ScreenKit.Bottom, new Vector2(800f, 260f), new Vector2(0f, 110f)),
            "Cook against other chefs,\nwin match after match\nand take the trophy home!", 50f, ScreenPalette.DarkWood, bold: true);
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = card;
        root.GameObject.SetActive(true);
        return visibility;
    }
}
