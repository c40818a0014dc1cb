/*
 * Checks what the player sees around the seasoning step: jars bought from the dock, the face bar,
 * the panel of wanted and unwanted spices, and the customer's emoji. It also covers the developer
 * key and the checks made when a level schedule is read. The widget tests set up a fixture first
 * because the panel and the emoji live in its scene, then call the widget directly; the schedule
 * test needs only the JSON text.
 */
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Steps.Seasoning;

public class SeasoningDockAndWidgetTests
{
    [Fact]
    public void A_jar_bought_with_money_equal_to_its_price_loses_its_tag_and_its_grey_and_comes_out()
    {
        int price = 0;
        // The money equals the price exactly, the edge case in which buying is still allowed and
        // leaves nothing.
        using var game = new SeasoningFixture(money: 40);
        price = game.Spices["Paprika"].itemPrice;
        Assert.Equal(40, price);
        var jar = game.SlotOf("Paprika").GetComponentInChildren<JarController>()!;
        // The greyscale value is 1 while the jar is unpaid and must be 0 after the purchase. It is
        // read from the jar's own material both times, through the reference taken before the jar
        // leaves its slot.
        Assert.Equal(1f, jar.GetComponentInChildren<Engine.Rendering.Renderer>()!.Materials[0]!.GetFloat(JarController.GreyScaleProperty));
        game.TapJar("Paprika");
        Assert.True(game.Spices["Paprika"].hasPurchased);
        Assert.Equal(0, game.Jars.moneyStorage.Get());
        Assert.Equal(game.Spices["Paprika"], game.Jars.currentJar?.seasonJarInfo);
        Assert.Equal(0f, jar.GetComponentInChildren<Engine.Rendering.Renderer>()!.Materials[0]!.GetFloat(JarController.GreyScaleProperty));
        // A tap on the empty slot of the jar in hand puts it back.
        game.TapJar("Paprika");
        Assert.Null(game.Jars.currentJar);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_complete_key_finishes_the_step_only_in_a_run_with_the_cheat_panel(bool cheats, bool completes)
    {
        using var game = new SeasoningFixture();
        // The setting is registered under the path the game loads it from. That registry is
        // shared, so the finally block removes the entry even when an assertion fails; otherwise
        // it would reach later tests.
        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings { cheatMode = cheats });
        try
        {
            game.Host.SetKey(DeveloperShortcut.CompleteStepKey, true);
            // The key is held over two frames so that the step has a frame in which to see it go
            // down.
            game.Host.Step(2);
            game.Host.SetKey(DeveloperShortcut.CompleteStepKey, false);
            Assert.Equal(completes, game.Step.IsCompleted());
        }
        finally
        {
            Resources.Unregister(CheatModeSettings.SettingsPath);
        }
    }

    [Fact]
    public void The_face_bar_places_its_target_band_in_shares_of_its_width()
    {
        using var game = new SeasoningFixture();
        var bar = new GameObject("Bar").AddComponent<JexSeasoningProgressBar>();
        var background = UiBuilder.Rect("Bg", bar.Transform);
        background.SizeDelta = new Vector2(400f, 40f);
        var band = UiBuilder.Rect("Band", background.Transform);
        band.SizeDelta = new Vector2(10f, 40f);
        bar.Bg = background;
        bar.targetImage = band;
        // On a bar 400 wide, the 0.5 becomes an offset of 200 and the 0.2 a width of 80. The
        // band's height stays at 40.
        bar.Setup(0.5f, 0.2f);
        Assert.Equal(200f, band.AnchoredPosition.X, 3);
        Assert.Equal(new Vector2(80f, 40f), band.SizeDelta);
    }

    [Fact]
    public void The_wishes_panel_shows_wanted_spices_then_unwanted_ones_with_NO()
    {
        using var game = new SeasoningFixture(required: ["Salt"], unallowed: ["Chilli"]);
        var panel = SeasoningUI.Instance!;
        // The alias holds a backslash followed by the letter n, as typed in data, and the panel
        // must turn the pair into a real line break. The second jar has no alias, so its name in
        // capitals is used instead.
        var wanted = new SeasonJarInfo { itemName = "Sea Salt", itemAlias = "SEA\\nSALT" };
        var unwanted = new SeasonJarInfo { itemName = "Hot Chilli" };
        panel.SetupItemUI([wanted], [unwanted]);
        Assert.Equal("SEA\nSALT", panel.requiredSpiceCircles[0].spiceText!.Value);
        Assert.True(panel.requiredSpiceCircles[0].requiredOutline!.ActiveSelf);
        Assert.Equal("NO\nHOT CHILLI", panel.requiredSpiceCircles[1].spiceText!.Value);
        Assert.True(panel.requiredSpiceCircles[1].forbiddenOutline!.ActiveSelf);
        // Circles are filled in order, wanted spices first, and those left over are hidden.
        Assert.False(panel.requiredSpiceCircles[2].GameObject.ActiveSelf);
        // Null lists count as empty, so circles shown by the earlier call must be hidden again.
        panel.SetupItemUI(null, null);
        Assert.All(panel.requiredSpiceCircles, circle => Assert.False(circle.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Salt", "Salt", "", "heart")]
    [InlineData("Salt", "", "Salt", "cross")]
    [InlineData("Poison", "Poison", "", "cross")]
    [InlineData("Garlic", "Salt", "Chilli", null)]
    public void The_customer_sends_hearts_for_a_wanted_spice_and_a_dislike_for_a_forbidden_or_poisonous_one(string spice, string wanted, string unwanted, string? emoji)
    {
        // An empty string in the row stands for an empty list. The money lets jars that have a
        // price come out on the first tap.
        using var game = new SeasoningFixture(required: wanted.Length > 0 ? [wanted] : [], unallowed: unwanted.Length > 0 ? [unwanted] : [], money: 1000);
        var response = game.Root.GetComponent<SeasoningEmoji>()!;
        game.TapJar(spice);
        // A single grain is enough to bring the response, so nothing has to be held over the meat.
        game.Step.AddSalt(Vector3.Zero);
        Assert.Equal(emoji, response.Showing?.Name);
        Assert.Equal(emoji is not null, response.emojiParticle!.IsPlaying);
        game.Host.Wait(0.7f);
        Assert.Null(response.Showing);
    }

    [Theory]
    [InlineData("\"requiredSpices\": [\"Saffron\"]", "'Day1-1' requiredSpices: 'Saffron' is not in spices")]
    [InlineData("\"unallowedSpices\": [\"Salt\", \"Pepper\", \"Garlic\", \"Herbs\", \"Chilli\"]", "names more than 4 spices")]
    public void A_level_naming_spices_the_dock_cannot_show_is_refused_naming_the_file_and_field(string field, string message)
    {
        // The path climbs from the test's output folder to the game's own level file, so the rest
        // of the schedule is valid and only the added field can be refused.
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Game/Content/Data/Levels.json"));
        json = json.Replace("\"name\": \"Day1-1\",", "\"name\": \"Day1-1\", " + field + ",");
        var error = Assert.Throws<ContentException>(() => GameLevels.ReadSchedule(json, "Levels.json"));
        Assert.Contains("Levels.json: levels: ", error.Message);
        Assert.Contains(message, error.Message);
    }
}
