/*
 * Exercises blending from a filled jar to the stored smoothie: progress, verdicts, colours, the
 * tossed pieces and the cheat key. Progress is time held divided by time required, and a release
 * compares it with two nested bands, by default 0.4 to 0.8 acceptable and 0.5 to 0.7 perfect.
 * Below the acceptable band blending goes on; from there up the release closes it and stores the
 * result. Most cases start from Filled, while two set up a blending step themselves to change its
 * band or leave out the blender.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Tests.Steps.Smoothie;

public class SmoothieBlendingTests
{
    /// <summary>
    /// Taps the ingredients in the order given, which matters because the colour mix depends on it,
    /// then moves on to blending. The caller owns the fixture and must dispose it.
    /// </summary>
    static SmoothieFixture Filled(params string[] ingredients)
    {
        var game = new SmoothieFixture();
        foreach (var name in ingredients) game.Tap(name);
        game.PressNext();
        game.StartBlending();
        return game;
    }

    /// <summary>Two seconds of holding per ingredient fill the gauge, five at most; the holds add up.</summary>
    [Theory]
    [InlineData(new[] { "Banana" }, 2f)]
    [InlineData(new[] { "Banana", "Mango" }, 4f)]
    [InlineData(new[] { "Banana", "Mango", "Milk" }, 5f)]
    [InlineData(new[] { "Banana", "Mango", "Milk", "Ice" }, 5f)]
    public void Progress_is_the_share_of_the_required_time_held_in_all(string[] ingredients, float required)
    {
        using var game = Filled(ingredients);
        // Three ingredients would need 6 s, but the cap makes it 5, the same as for four.
        Assert.Equal(required, game.Blender.requiredBlendingTime);
        game.Hold(required * 0.2f);
        Assert.InRange(game.Blender.blendingProgress, 0.17f, 0.23f);
        Assert.True(game.Blender.blendable);
        // Holds of 20% and 15% add up to about 35%; a progress that restarted with the second
        // press would show about 15%. The ranges leave 0.03 either way for whole frames.
        game.Hold(required * 0.15f);
        Assert.InRange(game.Blender.blendingProgress, 0.32f, 0.38f);
        Assert.Equal(game.Blender.blendingProgress, game.Blending!.progressBar!.coreImage.FillAmount, 3);
    }

    [Fact]
    public void A_release_short_of_the_band_only_says_keep_going_and_one_in_the_perfect_band_stores_the_smoothie()
    {
        using var game = Filled("Strawberry", "Blueberry");
        var verdict = game.Blending!.verdict!.text;
        // Two ingredients need 4 s, so 1 s gives 0.25, short of the acceptable 0.4. The jar stays
        // blendable and nothing is stored.
        game.Hold(1f);
        Assert.Equal("KEEP GOING", verdict.Value);
        Assert.True(game.Blender.blendable);
        Assert.False(game.CookData.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float _));

        // Together with the first hold this is 2.4 s of 4, or 0.6, the middle of the perfect band.
        game.Hold(1.4f);
        Assert.Equal("PERFECT!", verdict.Value);
        Assert.False(game.Blender.blendable);
        var data = game.Blending.CookData!;
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float progress));
        Assert.InRange(progress, 0.55f, 0.65f);
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_LIQUID_COLOR, out Color mixed));
        var colours = game.Requirement.smoothieItemInfos.Select(item => item.ingredientColor).ToList();
        // Mixing depends on order, so the colours are taken in the order the requirement lists
        // them.
        Assert.Equal(BlenderMachine.ColorMixing(colours), mixed);
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_LIQUID_SURFACE_COLOR, out Color surface));
        Assert.Equal(BlenderMachine.SurfaceOf(mixed), surface);
        Assert.Equal(mixed, game.Blender.liquidRenderer!.Material!.GetColor(BlenderMachine.BottomColorProperty));
        // The result is stored at the release, but the step completes about two seconds later.
        Assert.False(game.Blending.IsCompleted());
        game.Host.Wait(2.05f);
        Assert.True(game.Blending.IsCompleted());
    }

    [Fact]
    public void A_release_in_the_band_short_of_perfect_is_too_early_and_still_completes()
    {
        using var game = Filled("Banana");
        // 0.9 s of the 2 s for one ingredient is 0.45: inside the acceptable band but below 0.5,
        // where the perfect one begins.
        game.Hold(0.9f);
        Assert.Equal("TOO EARLY", game.Blending!.verdict!.text.Value);
        Assert.False(game.Blender.blendable);
        Assert.True(game.Blending.CookData!.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float progress));
        Assert.InRange(progress, 0.4f, 0.5f);
    }

    [Fact]
    public void Holding_past_full_stops_at_one_and_the_release_still_completes_too_much()
    {
        using var game = Filled("Banana");
        float before = game.Blender.liquidRenderer!.Material!.GetFloat(BlenderMachine.HeightProperty);
        // 3 s against the required 2 s would be 1.5, so progress has to be clamped at 1. That lies
        // above the acceptable 0.8, hence the verdict.
        game.Hold(3f);
        Assert.Equal(1f, game.Blender.blendingProgress);
        Assert.Equal("TOO MUCH", game.Blending!.verdict!.text.Value);
        Assert.True(game.Blending.CookData!.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float progress));
        Assert.Equal(1f, progress);
        // At full progress the liquid height equals the increment exactly, which clamped progress
        // makes possible.
        Assert.Equal(game.Blender.liquidLevelIncrement, game.Blender.liquidRenderer.Material.GetFloat(BlenderMachine.HeightProperty));
        Assert.True(game.Blender.liquidLevelIncrement > before);
    }

    /// <summary>The result circle and the customer judge a blend that stops on the acceptable maximum alike.</summary>
    [Fact]
    public void A_blend_held_to_full_with_the_band_ending_at_full_rates_as_the_customer_judges_it()
    {
        // Filled is not used here because it starts blending with the default band, and this case
        // needs its own.
        var game = new SmoothieFixture();
        using (game)
        {
            game.Tap("Banana");
            game.PressNext();
            var data = game.Step.GetCookData();
            // The fixture's own step is switched off, and a second one takes over its cook data,
            // filled blender included.
            game.Root.SetActive(false);
            var blending = EngineObject.Instantiate(new SmoothieBlendingKit().Register()).GetComponent<JexSmoothieBlending>()!;
            // Must come before Setup, which hands the bands on to the cook data that the rating
            // reads.
            blending.acceptableRange = new Vector2(0.5f, 1f);
            blending.SetCookData(data);
            blending.Setup();
            game.Host.Wait(0.6f);
            game.Hold(2.5f);
            Assert.True(data.GetData(CookDataConst.SMOOTHIE_PROGRESS, out float progress));
            Assert.Equal(1f, progress);
            // Progress 1 sits exactly on the upper limit of the band. Both judges must count the
            // limit as inside and give half marks; if one excluded it, they would disagree.
            Assert.Equal(0.5f, StepRating.Rate(data, RatingKind.SmoothieBlending));
            Assert.Equal(0.5f, DrinkingReactionInput.BlendScore(progress, blending.perfectRange, blending.acceptableRange));
        }
    }

    [Fact]
    public void The_perfect_band_is_the_middle_half_of_the_acceptable_one_and_both_are_handed_on_at_set_up()
    {
        using var game = Filled("Banana");
        var data = game.Blending!.CookData!;
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_ACCEPTABLE_RANGE, out Vector2 acceptable));
        Assert.Equal(new Vector2(0.4f, 0.8f), acceptable);
        Assert.True(data.GetData(CookDataConst.SMOOTHIE_PERFECT_RANGE, out Vector2 perfect));
        // The acceptable band is 0.4 wide, and a quarter of that, 0.1, comes off at either end,
        // leaving 0.5 to 0.7. Comparing to five decimals absorbs float rounding.
        Assert.Equal(0.5f, perfect.X, 5);
        Assert.Equal(0.7f, perfect.Y, 5);
    }

    [Fact]
    public void The_pieces_are_gone_once_the_blend_is_past_six_tenths()
    {
        using var game = Filled("Blueberry", "Mango");
        var pieces = game.Blender.GetComponentsInChildren<InteractableIngredient>();
        Assert.NotEmpty(pieces);
        // 0.5 s of the 4 s for two ingredients is about 0.13, far too early for the pieces to
        // vanish.
        game.Hold(0.5f);
        Assert.Contains(pieces, piece => piece.GameObject.ActiveSelf);
        // The blade tosses them about, and the jar and its lid keep them in (a piece may sink into a wall a little).
        var jar = game.Blender.Transform.Position;
        foreach (var piece in pieces.Where(piece => piece.GameObject.ActiveSelf))
        {
            var at = piece.Transform.Position - jar;
            Assert.InRange(at.Y, BlenderModel.JarFloor - 0.05f, BlenderModel.JarFloor + BlenderModel.JarHeight + 0.05f);
            Assert.InRange(MathF.Sqrt(at.X * at.X + at.Z * at.Z), 0f, 0.3f);
        }
        // The holds now make 2.5 s of 4, about 0.63, just past the point where the pieces go.
        game.Hold(2f);
        Assert.True(game.Blender.blendingProgress >= InteractableIngredient.GoneAtProgress);
        // The pieces are switched off, not destroyed, so the list gathered at the start can still
        // be read.
        Assert.All(pieces, piece => Assert.False(piece.GameObject.ActiveSelf));
    }

    [Fact]
    public void Without_a_filled_blender_the_step_shows_but_nothing_blends_and_the_w_key_ends_it_only_with_the_cheat_panel()
    {
        using var game = new SmoothieFixture();
        var blending = EngineObject.Instantiate(new SmoothieBlendingKit().Register()).GetComponent<JexSmoothieBlending>()!;
        // Empty cook data holds no blender, so the step finds none; setting up, holding and
        // stepping must still work without one.
        blending.SetCookData(new JexStep.JexCookData());
        blending.Setup();
        game.Hold(1f);
        Assert.Null(blending.blender);
        Assert.False(game.Blender.blendable);
        Assert.Equal(0f, game.Blender.blendingProgress);
        Assert.False(blending.IsCompleted());

        game.Host.SetKey(Engine.Key.W, true);
        game.Host.Step();
        // Releasing the key and stepping makes the next press a new one, so the second attempt
        // differs from this one only in the cheat setting.
        game.Host.SetKey(Engine.Key.W, false);
        game.Host.Step();
        Assert.False(blending.IsCompleted());
        Resources.Register(Cindervale.CheatModeSettings.SettingsPath, () => new Cindervale.CheatModeSettings { cheatMode = true });
        try
        {
            game.Host.SetKey(Engine.Key.W, true);
            game.Host.Step();
            Assert.True(blending.IsCompleted());
        }
        finally
        {
            // The registry outlives the test: left registered, every later test would run with the cheat panel.
            Resources.Unregister(Cindervale.CheatModeSettings.SettingsPath);
        }
    }

    /// <summary>
    /// The mix starts from the first colour and goes halfway to the next at each step. Blue, red,
    /// red passes through (0.5, 0, 0.5) and ends at (0.75, 0, 0.25), while red, red, blue ends at
    /// an even half. An empty list gives opaque black.
    /// </summary>
    public static TheoryData<Color[], Color> Mixes => new()
    {
        { [Color.Red, Color.Blue], new Color(0.5f, 0f, 0.5f, 1f) },
        { [Color.Red, Color.Red, Color.Blue], new Color(0.5f, 0f, 0.5f, 1f) },
        { [Color.Blue, Color.Red, Color.Red], new Color(0.75f, 0f, 0.25f, 1f) },
        { [], new Color(0f, 0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void The_last_ingredient_weighs_half_of_the_mix(Color[] colours, Color mixed) =>
        Assert.Equal(mixed, BlenderMachine.ColorMixing(colours));

    /// <summary>
    /// Channels at zero come out as 0.7 with alpha still 1, so the surface stands out even on a
    /// black drink.
    /// </summary>
    [Fact]
    public void The_surface_of_a_black_mix_is_pale_grey() =>
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), BlenderMachine.SurfaceOf(new Color(0f, 0f, 0f, 1f)));
}
