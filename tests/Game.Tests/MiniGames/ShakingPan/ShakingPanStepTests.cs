/*
 * Checks the pan step as ShakingPanFixture sets it up: when it ends, what it hands on, and how its
 * display, haptics, smoke and first-time hint respond. Some tests let host time pass so that the
 * steak cooks on the pan, others call CalculateCookStates for a chosen face to reach a state
 * without waiting. The reacting components sit on the step's root object, and the tests read them
 * from there. Data handed on is read after the step has completed.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.MiniGames.ShakingPan;
using static Sizzle.Game.MiniGames.ShakingPan.SizzlingCookObject;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class ShakingPanStepTests
{

    [Fact]
    public void Done_before_any_side_is_cooked_still_serves_the_dish_and_hands_on_no_sides()
    {
        using var game = new ShakingPanFixture();
        // Slow enough that no face is done when the button shows.
        game.Steak.minigameDataContext.cookSpeed = 0.05f;
        var done = game.Step.doneBtn!;
        Assert.False(done.GameObject.ActiveSelf);
        // The two waits bracket the five-second mark: the button is still hidden after 4.9 seconds
        // and shown after 5.1.
        game.Host.Wait(4.9f);
        Assert.False(done.GameObject.ActiveSelf);
        game.Host.Wait(0.2f);
        Assert.True(done.GameObject.ActiveSelf, "the Done button shows 5 seconds into the step, cooked or not");
        var plate = game.Step.dishSteak!.Transform.Find("Hot Stone")!;
        // Read before the tap, because serving raises the plate and the check below measures the
        // difference.
        float plateBefore = plate.LocalPosition.Y;

        // The button's position serves as a screen point, so the tap goes through the input path
        // instead of calling the step directly.
        var centre = done.Transform.Position;
        game.Host.Tap(new Vector2(centre.X, centre.Y));
        game.Host.Step();
        Assert.True(game.Step.IsCompleted());
        var handedOn = game.Step.GetCookData();

        // A count of zero must still be stored: GetData has to succeed and give 0, not report a
        // missing entry.
        Assert.True(handedOn.GetData(CookDataConst.SHAKING_PAN_PROGRESS, out int sides));
        Assert.Equal(0, sides);
        Assert.True(handedOn.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(game.Step.dishSteak, dish);
        Assert.True(dish!.ActiveSelf);
        var served = dish.Transform.Find("SelectedMeat")!;
        Assert.Equal(1.3f, served.LocalPosition.Y, 4);
        Assert.Equal(0.8f, plate.LocalPosition.Y - plateBefore, 4);
        // The served copy is drawn with the very materials the steak cooked.
        Assert.Same(game.Steak.SoftMesh!.rendererMaterial, served.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterials[0]);
        // The step marks itself as played even with no side cooked, so a rating can tell a poor
        // result from a step that did not run.
        Assert.True(handedOn.GetData(RatingKind.ShakingPan.ToString(), out bool ran) && ran);
    }

    [Fact]
    public void The_counter_climbs_to_six_with_pop_ups_from_the_second_and_six_sides_end_the_step_once()
    {
        using var game = new ShakingPanFixture();
        var haptics = new CountingHaptics();
        // Replaced before the first side is cooked, so that all six impacts reach the counter.
        game.Root.GetComponent<SizzlingCookObjectProgressReaction>()!.hapticService = haptics;
        var hud = game.Root.GetComponent<JexSizzlingSteaksUI>()!;
        var steak = game.Steak;
        Assert.Equal("0/6", hud.targetTitle!.Value);
        Assert.True(hud.targetPanel!.ActiveSelf);
        var texts = new List<string>();
        for (int n = 1; n <= 6; n++)
        {
            // Casting n - 1 walks through the six faces, and an amount of 3 is enough to finish a
            // face in one call.
            steak.CalculateCookStates((CubeSide)(n - 1), 3f);
            game.Host.Step();
            // The pop-up text is read for counts 2 to 5. A dash for 1 and 6 means that it was not
            // looked at.
            texts.Add(hud.targetTitle.Value + " " + (n >= 2 && n < 6 ? hud.sideLeftPopUpText!.Value : "-"));
        }
        Assert.Equal(["1/6 -", "2/6 2 SIDES COOKED!", "3/6 3 SIDES COOKED!", "4/6 4 SIDES COOKED!", "5/6 ONE SIDE LEFT!", "6/6 -"], texts);
        Assert.True(hud.beautifulTextRectTransform!.GameObject.ActiveSelf, "six sides are celebrated");
        Assert.Equal(6, haptics.HeavyImpacts);
        // The sixth side does not end the step at once. The step stays open for the celebration
        // and has completed 1.1 seconds later.
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(1.1f);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.Step.GetCookData().GetData(CookDataConst.SHAKING_PAN_PROGRESS, out int sides));
        Assert.Equal(6, sides);
        Assert.False(hud.targetPanel.ActiveSelf);
    }

    [Fact]
    public void The_face_bar_shows_over_the_steak_while_the_face_on_the_pan_cooks_and_goes_once_it_is_done()
    {
        using var game = new ShakingPanFixture();
        var hud = game.Root.GetComponent<JexSizzlingSteaksUI>()!;
        game.Host.Wait(1f);
        var bar = hud.cookedStateProgressBar!;
        Assert.True(bar.GameObject.ActiveSelf);
        // After a second the face is partly cooked. The bounds leave room for the time the steak
        // takes to land, which is not cooking time.
        Assert.InRange(hud.FaceFraction, 0.2f, 0.9f);
        Assert.Equal(hud.FaceFraction, hud.cookedStateProgressFill!.FillAmount, 4);
        var steakOnScreen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(game.Steak.Transform.Position);
        // The bar lives in screen pixels, so the steak's world position is projected through the
        // main camera before the two are compared.
        Assert.Equal(steakOnScreen.X, bar.Position.X, 1);
        game.Host.Wait(1.5f);
        Assert.Equal(1, game.Steak.cookedSides);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_face_sizzles_once_a_tenth_of_the_way_to_done_and_the_smoke_thins_as_it_cooks()
    {
        using var game = new ShakingPanFixture();
        var reaction = game.Root.GetComponent<SizzlingCookObjectProgressReaction>()!;
        var steak = game.Steak;
        float rawRate = reaction.smokeEmissionRateOverTimeRange.Evaluate(1f);
        // The first call leaves the face short of a tenth and the second takes it past. The third
        // cooks the same face further and must not add a second burst.
        steak.CalculateCookStates(CubeSide.Up, 0.1f);
        Assert.DoesNotContain(CubeSide.Up, reaction.BurstFaces);
        steak.CalculateCookStates(CubeSide.Up, 0.2f);
        Assert.Contains(CubeSide.Up, reaction.BurstFaces);
        steak.CalculateCookStates(CubeSide.Up, 1.5f);
        Assert.Single(reaction.BurstFaces, CubeSide.Up);
        Assert.True(reaction.darkSmokeParticle!.Emission.RateOverTime.Evaluate(0f) < rawRate);
    }

    [Fact]
    public void Destroying_the_step_destroys_what_it_made_for_the_steak()
    {
        using var game = new ShakingPanFixture();
        // References are taken while the step is alive. The materials are copied to an array,
        // since a list emptied during clean-up would let the check below pass without testing
        // anything.
        var made = game.Step.spawnCookObject!;
        var steak = made.steakObject!;
        var blueprint = made.steakBlueprint!;
        var materials = made.steakInstanceMaterials.ToArray();
        var shared = game.Step.steakSharedMaterials[0];
        EngineObject.Destroy(game.Root);
        // Destruction takes effect as the frame runs, so a step is needed before the objects are
        // checked.
        game.Host.Step();
        Assert.False(steak.IsAlive);
        Assert.False(blueprint.IsAlive);
        Assert.All(materials, material => Assert.False(material.IsAlive));
        // The shared material was not made for this steak and other users may hold it, so it must
        // outlive the step.
        Assert.True(shared.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_drag_hint_shows_the_first_time_only(bool firstTime)
    {
        using var game = new ShakingPanFixture(hintSeen: !firstTime);
        var hint = game.Root.GetComponent<SizzlingSteaksTutorial>()!;
        Assert.Equal(firstTime, hint.firstTimeShakingPan);
        Assert.Equal(firstTime, hint.Enabled);
        // The default of 1 differs from the stored 0, so a missing key would fail here. On a first
        // run this shows that the key was written during set-up, and the next run will skip the
        // hint.
        Assert.Equal(0, game.Preferences.GetInt(SizzlingSteaksTutorial.PlayerPrefsKey, 1));
    }

    /// <summary>
    /// Counts heavy impacts and ignores other haptic types and calls, so the test can match one
    /// impact to one finished side.
    /// </summary>
    sealed class CountingHaptics : IHapticService
    {
        public int HeavyImpacts { get; private set; }

        public void PlayFlashHaptic(HapticTypes type)
        {
            if (type == HapticTypes.HeavyImpact) HeavyImpacts++;
        }

        public void PlaySmallContinuousHaptic(float intensity, float sharpness, HapticTypes fallbackIOS, Component? owner) { }

        public void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes types, Component? owner) { }

        public void StopContinuousHaptic() { }

        public void SetActiveHapticService(bool active) { }
    }
}
