/*
 * Plays the main scene through TestGame with a scripted publisher, which records what the game
 * asks for and ends an ad only when the test calls FinishAd. Tests that need the cheat panel go
 * through GameWithCheats, which registers the cheat settings before the scene is built. The
 * results are read from the scene's singletons, the preferences store and the publisher's list of
 * requests. Dispose takes the settings out of the static Resources again, so that the panel does
 * not appear in the next test's scene.
 */
using Cindervale;
using Jexmoor;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>The framework's services as the game's main scene places them: the ad cover, the rate-us prompt, the cheat panel.</summary>
public sealed class MainSceneServicesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so Requests starts empty
    /// every time.
    /// </summary>
    readonly ScriptedPublisher publisher = new();

    public void Dispose() => Resources.Unregister(CheatModeSettings.SettingsPath);

    /// <summary>
    /// Both conditions are needed: the container can be active while the cover is still fading, and
    /// a half-faded cover does not count as up.
    /// </summary>
    static bool CoverUp => LoadingUI.Instance!.canvasGroupVisibility._Container.GameObject.ActiveInHierarchy
        && LoadingUI.Instance.canvasGroupVisibility._CanvasGroup.Alpha > 0.99f;

    static bool BarShown => LoadingUI.Instance!.loadingBarContainer.GameObject.ActiveSelf;

    [Fact]
    public void An_ad_during_a_level_brings_the_bare_cover_up_and_it_goes_after_the_ad()
    {
        using var game = new TestGame(publisher: publisher);
        game.RunUntilOrdering();
        Assert.False(CoverUp);

        // Nothing steps the host between this call and the next assertion, so the cover has to be
        // up at once, without a fade in.
        AdsManager.Instance!.ShowInterstitialAds(Locations.postStep, null);
        Assert.True(CoverUp);
        Assert.False(BarShown);

        publisher.FinishAd(watchedToEnd: true);
        // The end of the ad does not drop the cover in the same frame; it is gone within the
        // quarter second waited next.
        Assert.True(CoverUp);
        game.Wait(0.25f);
        Assert.False(CoverUp);
        Assert.True(BarShown);
    }

    [Fact]
    public void The_rate_us_prompt_asks_once_the_second_level_has_paid_and_not_again_for_it()
    {
        var store = new MemoryPreferences();
        // The first level is behind: the one played now is the second.
        store.SetInt("PLAYER_ACHIEVED_LEVEL", 0);
        // Nothing in this test calls FinishAd, so an interstitial at the level's end would stay
        // open and hold up the run.
        publisher.ShowsInterstitials = false;
        using var game = new TestGame(store, publisher: publisher);
        game.PlayToResult(4.5f, 4.5f);
        Assert.DoesNotContain("rate-us", publisher.Requests);

        game.TapButton("Collect Button");
        game.RunUntil(() => publisher.Requests.Contains("rate-us"));
        Assert.Equal(2, store.GetInt("RATE_US_SHOWN_AT_LEVEL"));
        Assert.Single(publisher.Requests, request => request == "rate-us");
    }

    [Fact]
    public void The_opponents_chat_waits_hidden_in_the_HUD_under_its_screen_cover_and_a_level_outside_a_battle_leaves_it_so()
    {
        using var game = new TestGame(publisher: publisher);
        var chat = Assert.IsType<Sizzle.Game.Customers.Competition.Chat.CompetitionOpponentChatPopup>(
            EngineObject.FindObjectOfType<Sizzle.Game.Core.Steps.IOpponentChatPopup>());
        Assert.True(chat.sampleMessages.Count >= 12);
        var hud = chat.Transform.Parent!;
        // Both share one parent, where a lower sibling index means drawn earlier, hence beneath
        // the cover.
        Assert.True(chat.Transform.GetSiblingIndex() < hud.Find("Screen Cover")!.GetSiblingIndex());

        game.RunUntilOrdering();
        game.TapButton("Next");
        game.RunUntilRunning<Sizzle.Game.Steps.Frying.JexFrying>();
        // Well inside the time a shown chat stays up.
        game.Wait(1f);
        Assert.False(((CanvasGroupVisibility)chat.visibility!)._Container.GameObject.ActiveSelf);
        Assert.False(chat.IsBubbleShown);
    }

    /// <summary>
    /// Registration has to come before the TestGame constructor, because that constructor builds
    /// the main scene. The caller owns the returned game and must dispose it; a null store gives
    /// the game a fresh one.
    /// </summary>
    TestGame GameWithCheats(bool cheats, MemoryPreferences? store = null)
    {
        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings
        {
            cheatMode = cheats,
            cheatModeTemplate = CheatPanelTemplate.Create(playerBudget: null),
        });
        var game = new TestGame(store, publisher: publisher);
        game.RunUntilOrdering();
        return game;
    }

    [Fact]
    public void Without_the_flag_the_game_has_no_cheat_panel()
    {
        using var game = GameWithCheats(false);
        Assert.Null(EngineObject.FindObjectOfType<CheatMode>(includeInactive: true));
    }

    [Fact]
    public void The_cheat_panel_sets_the_money_the_counter_shows_and_jumps_to_a_level()
    {
        using var game = GameWithCheats(true);
        var cheats = EngineObject.FindObjectOfType<CheatMode>()!;
        Assert.True(cheats.settingsPanel!.ActiveSelf);
        Assert.Equal(GameLevels.LoadSchedule().levels.Count, cheats.levelArchivedDropdown!.Options.Count);
        Assert.Equal(0, cheats.levelArchivedDropdown.Value);

        // One submitted text has to reach three places: the amount held, the number the counter
        // shows and its label.
        cheats.playerBudgetInputField!.OnSubmit.Invoke("1234");
        Assert.Equal(1234, IncomeUI.Instance!.GetMoney());
        Assert.Equal(1234f, IncomeUI.Instance.MoneyUIValue);
        Assert.Equal("1234", IncomeUI.Instance.moneyText!.Value);

        // The dropdown counts from 0 and a day has three levels, so option 4 is the fifth level,
        // Day2-2. The achieved counter then holds the index of the level before it, 3.
        cheats.levelArchivedDropdown.Value = 4;
        game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day2-2" && !game.Controller.IsLoading);
        Assert.Equal(3, game.Controller.playerAchievedLevel.Get());
    }

    [Fact]
    public void The_cheat_panel_plays_a_test_ad_freezes_time_for_three_seconds_and_wipes_the_save()
    {
        var store = new MemoryPreferences();
        using var game = GameWithCheats(true, store);
        // Finds a row by the caption of its first text, since the rows are told apart here by what
        // they say; a missing caption throws instead of returning null.
        Button Row(string caption)
        {
            foreach (var button in EngineObject.FindObjectsOfType<Button>())
                if (button.GetComponentInChildren<Text>()?.Value == caption) return button;
            throw new InvalidOperationException($"no row '{caption}'");
        }

        Row("WATCH A TEST AD").OnClick.Invoke();
        Assert.Contains("rewarded " + TestAds.Placement, publisher.Requests);
        Assert.True(CoverUp);
        publisher.FinishAd(watchedToEnd: true);

        Row("FREEZE TIME FOR 3 S").OnClick.Invoke();
        Assert.Equal(0f, Time.TimeScale);
        // The two waits add up to 3.1 s and so straddle the 3 s mark. The freeze has to be timed
        // by something other than scaled time, which stands still while the scale is 0.
        game.Wait(2.9f);
        Assert.Equal(0f, Time.TimeScale);
        game.Wait(0.2f);
        Assert.Equal(1f, Time.TimeScale);

        // Gives the wipe a key to remove, so that the HasKey check shows a deletion.
        store.SetInt("MONEY", 50);
        Row("DELETE ALL SAVED DATA").OnClick.Invoke();
        Assert.False(store.HasKey("MONEY"));
        Assert.True(game.Host.QuitRequested);
    }
}
