/*
 * Plays the oven step of the Wellington: the tray slides in, the loaf bakes, Done is pressed, and
 * the result is handed on. The loaf's progress gives its doneness level, and that level gives the
 * verdict shown to the player. Done freezes the level, and GetCookData passes it on in the cook
 * data and in the shared bundle, with textures for the slicing step. Most waits run the host until
 * a condition holds, and a result below the given limit means that it came true in time.
 */
using Orvantis.Const;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public class WellingtonBakingTests
{
    /// <summary>
    /// The camera looks at the oven's centre from 1.5 above and 4.2 in front of it.
    /// </summary>
    static WellingtonFixture Oven() => new(new WellingtonBakingKit(), WellingtonBakingTemplate.OvenCentre + new Vector3(0f, 1.5f, -4.2f),
        WellingtonBakingTemplate.OvenCentre, 40f);

    static JexBakingBeefWellington StepOf(WellingtonFixture game) => (JexBakingBeefWellington)game.Step;

    /// <summary>Waits for the tray to arrive and for Done to show.</summary>
    static Button WaitForDone(WellingtonFixture game)
    {
        // The button exists from the start but is hidden, so what is awaited is its being active
        // in the hierarchy.
        var done = StepOf(game).button!;
        Assert.True(game.Host.RunUntil(() => done.GameObject.ActiveInHierarchy, 60 * 5) < 60 * 5, "Done never showed");
        return done;
    }

    [Fact]
    public void Nothing_bakes_before_the_tray_is_in_and_at_full_heat_the_bake_takes_the_range_s_length_then_stays_burnt()
    {
        using var game = Oven();
        var loaf = StepOf(game).beefWellingtonCookObject!;
        // The tray is still on its way after 0.4 seconds, so the loaf must not have gained any
        // heat.
        game.Host.Wait(0.4f);
        Assert.Equal(0f, loaf.LerpFactor);
        Assert.True(game.Host.RunUntil(() => game.Get<BeefWellingtonTray>().IsInOven, 60 * 5) < 60 * 5);
        game.Host.Wait(WellingtonBakingTemplate.BakeSeconds * 0.5f);
        // Half the bake time should give 0.5. The margin of 0.05 leaves room for the frames around
        // the tray's arrival.
        Assert.InRange(loaf.LerpFactor, 0.45f, 0.55f);
        // Half and then 0.6 of the bake time make 1.1 in all, so the loaf is past the end of its
        // range and must be held at 1.
        game.Host.Wait(WellingtonBakingTemplate.BakeSeconds * 0.6f);
        Assert.Equal(1f, loaf.LerpFactor);
        Assert.Equal(DonenessLevel.Burnt, loaf.CalculateDonenessLevel());
    }

    /// <summary>
    /// The last two rows stand on either side of an edge: 0.79 is still medium rare and 0.8 is
    /// already burnt.
    /// </summary>
    [Theory]
    [InlineData(0.29f, DonenessLevel.Raw, ProgressState.Early)]
    [InlineData(0.54f, DonenessLevel.Rare, ProgressState.NotEnough)]
    [InlineData(0.79f, DonenessLevel.MediumRare, ProgressState.OK)]
    [InlineData(0.8f, DonenessLevel.Burnt, ProgressState.Late)]
    public void The_bake_s_fraction_gives_the_doneness_and_the_verdict(float fraction, DonenessLevel level, ProgressState verdict)
    {
        using var game = Oven();
        var loaf = StepOf(game).beefWellingtonCookObject!;
        // The gauge counts seconds, not a fraction, so the fraction is scaled by the bake time:
        // 0.54 becomes 0.54 * BakeSeconds.
        loaf.cookedProgressReference.rangeProgress.value = fraction * WellingtonBakingTemplate.BakeSeconds;
        Assert.Equal(level, loaf.CalculateDonenessLevel());
        Assert.Equal(verdict, BeefWellingtonCookObject.MapDonenessLevelToProgressState(level));
    }

    [Fact]
    public void Done_stops_the_oven_so_the_Wellington_handed_on_is_as_done_as_the_verdict_said()
    {
        using var game = Oven();
        var step = StepOf(game);
        var loaf = step.beefWellingtonCookObject!;
        var done = WaitForDone(game);
        // Just short of the burnt band: a transition delay of heat would have carried it over.
        Assert.True(game.Host.RunUntil(() => loaf.LerpFactor >= 0.78f, 60 * 10) < 60 * 10);
        game.Tap(done);
        Assert.Equal(DonenessLevel.MediumRare, step.StoppedAt);
        Assert.Equal("PERFECT!", step.progressBarBasedTextController!.text.Value);
        // The value is kept from just after the tap and must be exactly the same after the closing
        // transition and another second. Any heat added in between could turn a medium rare loaf
        // into a burnt one after the verdict was shown.
        float stopped = loaf.LerpFactor;
        Assert.True(game.Host.RunUntil(step.IsCompleted, 60 * 5) < 60 * 5);
        game.Host.Wait(1f);
        Assert.Equal(stopped, loaf.LerpFactor);
        // The handover is asked for before the bundle is read, so the checks below see what it
        // passes on.
        var handedOn = step.GetCookData();
        Assert.Equal(DonenessLevel.MediumRare, CookDataReading.ReadDoneness(handedOn, CookDataConst.DONENESS));
        Assert.Equal(DonenessLevel.MediumRare, WellingtonBundle.Shared.GetData<DonenessLevel>(Const.BundleExtras.DONENESS_LEVEL_EXTRA));
        Assert.NotNull(WellingtonBundle.Shared.Find<Texture2D>(Const.BundleExtras.CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA));
        // No sauce was picked in this test, and the cut face belongs to a sauce, so its key must
        // be missing from the bundle.
        Assert.False(WellingtonBundle.Shared.Contains(Const.BundleExtras.CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA));
    }

    [Fact]
    public void With_a_picked_sauce_the_cut_face_of_the_reached_doneness_is_handed_on_and_the_crust_darkens_on_its_texels()
    {
        using var game = Oven();
        // The picked sauce is built by hand and put in the bundle after Setup has run, so the step
        // must look it up later than Setup for this to work.
        var sauce = new GameObject("Picked").AddComponent<Sauce>();
        sauce.sauceItemInfo = game.Sauces["Pesto"];
        WellingtonBundle.Shared.AddData(Const.BundleExtras.CURRENT_SAUCE_EXTRA, sauce);
        var step = StepOf(game);
        var crust = step.beefWellingtonCookObject!.beefWellingtonMasterTexture!;
        // One texel is read before the heat gets to it, as the crust is darkened on this same
        // texture.
        var pale = crust.GetPixel(1, 1);
        var done = WaitForDone(game);
        game.Host.Wait(3f);
        Assert.True(crust.GetPixel(1, 1).R < pale.R, "the crust did not darken");
        game.Tap(done);
        // The level reached in three seconds is not fixed here. The cut face is looked up for
        // whatever level the step stopped at.
        var level = step.StoppedAt!.Value;
        game.Host.RunUntil(step.IsCompleted, 60 * 5);
        // The result is dropped: the call is made for what it leaves in the bundle.
        step.GetCookData();
        Assert.Same(game.Sauces["Pesto"].InsideTexture(level), WellingtonBundle.Shared.Find<Texture2D>(Const.BundleExtras.CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA));
    }

    [Fact]
    public void The_first_bake_points_at_Done_once_the_tray_is_in_and_remembers_it_once_Done_is_pressed()
    {
        using var game = Oven();
        Assert.False(JexTutorialUI.Instance!.IsShowingHint);
        var done = WaitForDone(game);
        Assert.True(game.Host.RunUntil(() => JexTutorialUI.Instance!.IsShowingHint, 60 * 2) < 60 * 2, "the Done hint did not show");
        game.Tap(done);
        game.Host.Step(2);
        // The preferences live in memory and are new with each fixture, so the bake counts as the
        // first one and the key can only have been set during this test.
        Assert.True(game.Preferences.HasKey(WellingtonBakingTutorial.PassedKey));
    }
}
