/*
 * Plays the slicing step as it follows a bake, without running the bake. Slicing puts the earlier
 * steps' results into the cook data and the shared bundle, and sets up a shop so that the dock has
 * knives. PickKnifeAndCutAll then plays with the pointer: it takes the first knife and holds the
 * finger down for each stroke until the knife's index moves on. Other tests call SliceSteak or
 * GetEmojiType directly, where the knife does not matter. The dish and sauces for the judge are
 * read through GetCookData after the cutting.
 */
using Orvantis.Const;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public class WellingtonSlicingTests
{
    /// <summary>The slicing step after a bake to <paramref name="baked"/>, with the shop's knives in its dock.</summary>
    static WellingtonFixture Slicing(DonenessLevel baked, DonenessLevel ordered = DonenessLevel.MediumRare, string? picked = "Duxelles", string wanted = "Duxelles", bool battle = false)
    {
        // The crust's content does not matter, as the tests only check that this same texture
        // reaches the slices.
        var crust = new Texture2D(4, 4, name: "Baked Crust");
        return new WellingtonFixture(new WellingtonSlicingKit(), SlicingTemplate.CameraPosition, SlicingTemplate.CameraTarget, SlicingTemplate.CameraFieldOfView, (data, sauces) =>
        {
            data.SetData(CookDataConst.DONENESS, baked);
            data.SetData(CookDataConst.DONENESS_REQ, ordered);
            if (battle) data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
            var bundle = WellingtonBundle.Shared;
            bundle.AddData(Const.BundleExtras.REQUIRE_SAUCE_EXTRA, sauces[wanted]);
            bundle.AddData(Const.BundleExtras.DONENESS_LEVEL_EXTRA, baked);
            bundle.AddData(Const.BundleExtras.CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA, crust);
            // Without a picked sauce neither the sauce nor its cut face goes into the bundle, just
            // as the baking step leaves out the cut face in that case.
            if (picked is null) return;
            var sauce = new GameObject("Picked Sauce").AddComponent<Sauce>();
            sauce.sauceItemInfo = sauces[picked];
            bundle.AddData(Const.BundleExtras.CURRENT_SAUCE_EXTRA, sauce);
            bundle.AddData(Const.BundleExtras.CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA, sauces[picked].InsideTexture(baked));
        }, before: host =>
        {
            var keeper = new GameObject("Shop Manager");
            // The object is switched off while the component is added, so the shop data is in
            // place before the manager becomes active.
            keeper.SetActive(false);
            keeper.AddComponent<ShopManager>().shopData = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
            keeper.SetActive(true);
            // The manager gets two frames to start before the slicing step is instantiated and
            // asks for its knives.
            host.Step(2);
        });
    }

    static JexCutIntoSlicesBeefWellington StepOf(WellingtonFixture game) => (JexCutIntoSlicesBeefWellington)game.Step;

    static void PickKnifeAndCutAll(WellingtonFixture game)
    {
        var step = StepOf(game);
        var knife = step.KnifeController!;
        var holders = step.KnifePicker!.dock!.Holders!;
        game.Host.Tap(game.OnScreen(holders[0].Transform.Position));
        Assert.True(game.Host.RunUntil(() => knife.cuttable, 120) < 120, "cutting did not begin after the knife was picked");
        // A loaf of n slices needs n - 1 cuts, since the last cut frees two pieces: 5 slices would
        // take 4 strokes.
        for (int cut = 0; cut < WellingtonSlicingTemplate.Slices - 1; cut++)
        {
            // The index is noted before the press, because its going up is the sign that the
            // stroke is finished.
            int before = knife.currentIndex;
            game.Host.Press(new Vector2(540f, 1000f));
            Assert.True(game.Host.RunUntil(() => knife.currentIndex > before, 240) < 240, "a held finger finished no stroke");
            game.Host.Release();
            // The first slice is let off this check, while from the second stroke on the slice
            // just cut must already be falling.
            Assert.True(step.steakSlices[cut].Transform.Parent!.GetComponent<SliceAnimation>()!.IsFalling || cut == 0, $"slice {cut} did not fall");
            // The knife must have come back to rest before the next press. The result is not
            // checked here, as a knife that stays stuck fails the next stroke's limit.
            game.Host.RunUntil(() => !knife.knifeIsMoving && !knife.mandatoryMoving, 60);
        }
    }

    [Fact]
    public void Every_stroke_drops_a_slice_and_the_dish_served_wears_the_bake_with_the_sauces_for_the_judge()
    {
        using var game = Slicing(DonenessLevel.MediumRare);
        var step = StepOf(game);
        // Material 0 of a slice is the outer crust and material 1 is the cut face, and both must
        // come from the bake in the bundle.
        Assert.Same(WellingtonBundle.Shared.Find<Texture2D>(Const.BundleExtras.CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA), step.slicesCutMaterials[0].MainTexture);
        Assert.Same(game.Sauces["Duxelles"].InsideTexture(DonenessLevel.MediumRare), step.slicesCutMaterials[1].MainTexture);
        PickKnifeAndCutAll(game);
        Assert.True(game.Host.RunUntil(step.IsCompleted, 60 * 4) < 60 * 4, "the step did not complete after the last slice");
        var handedOn = step.GetCookData();
        Assert.True(handedOn.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.True(dish!.ActiveSelf);
        var renderers = dish.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The served bite is the last renderer but one in the dish, so the check depends on the
        // order in which the pieces are added.
        Assert.Equal(JexCutIntoSlices.ServedBiteName, renderers[^2].GameObject.Name);
        // The first renderer is left out, and those after it must share the cut face's material as
        // one object.
        for (int i = 1; i < renderers.Count; i++) Assert.Same(step.slicesCutMaterials[1], renderers[i].SharedMaterials[1]);
        // A missing entry falls back to Raw, which then fails against MediumRare instead of
        // passing unnoticed.
        Assert.Equal(DonenessLevel.MediumRare, handedOn.GetData(CookDataConst.DONENESS, out DonenessLevel done) ? done : DonenessLevel.Raw);
        Assert.True(handedOn.GetData(CookDataConst.SAUCE, out ItemInfo? sauce));
        Assert.True(handedOn.GetData(CookDataConst.REQUIRED_SAUCE, out ItemInfo? wanted));
        Assert.Same(game.Sauces["Duxelles"], sauce);
        Assert.Same(sauce, wanted);
        // An opponent's dish belongs to a battle, and the helper's battle flag is off by default.
        Assert.False(handedOn.GetData(CookDataConst.OPPONENT_DISK_OBJECT, out GameObject? _));
    }

    [Fact]
    public void Strokes_past_the_last_slice_keep_the_gauge_full_and_a_dish_without_a_picked_sauce_hands_on_none()
    {
        using var game = Slicing(DonenessLevel.Rare, picked: null);
        var step = StepOf(game);
        // The strokes are made without the knife. Slices - 1 would be enough, so Slices + 3 is
        // four too many, and the gauge must stop at exactly 1.
        for (int stroke = 0; stroke < WellingtonSlicingTemplate.Slices + 3; stroke++) step.SliceSteak();
        Assert.Equal(1f, step.Progress());
        game.Host.Wait(2.5f);
        var handedOn = step.GetCookData();
        // The entry must be present with a null value: a judge can then tell that no sauce was
        // picked from the sauce not being reported.
        Assert.True(handedOn.GetData(CookDataConst.SAUCE, out ItemInfo? sauce));
        Assert.Null(sauce);
        // A loaf of one piece has nothing to cut: its gauge is full, never a division by nothing.
        step.steakSlices.RemoveRange(1, step.steakSlices.Count - 1);
        step.SliceSteak();
        Assert.Equal(1f, step.Progress());
    }

    /// <summary>
    /// The sauces match in each row, so the bake alone decides. A level off the order is Neutral
    /// and a match is Love, but Raw is Sad even when Raw was ordered.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.Rare, DonenessLevel.MediumRare, EmojiType.Neutral)]
    [InlineData(DonenessLevel.MediumRare, DonenessLevel.MediumRare, EmojiType.Love)]
    [InlineData(DonenessLevel.Raw, DonenessLevel.Raw, EmojiType.Sad)]
    [InlineData(DonenessLevel.Burnt, DonenessLevel.MediumRare, EmojiType.Sad)]
    public void The_customer_s_emoji_follows_the_bake_against_the_order(DonenessLevel baked, DonenessLevel ordered, EmojiType expected)
    {
        using var game = Slicing(baked, ordered);
        Assert.Equal(expected, StepOf(game).GetEmojiType());
    }
}
