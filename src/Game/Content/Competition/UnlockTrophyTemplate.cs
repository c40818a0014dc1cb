/*
 * Builds the won-final pop-up under the given canvas and hands back the component that drives it.
 * Build lays out the card from back to front, then gives UnlockTrophyUI the pieces it needs, and
 * puts the player and the daily-task tracker on the same root object. The root is activated only
 * after all of this, so the components are wired before the pop-up goes live.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Competition;

/// <summary>The pop-up of a won final: the trophy on a card, the reward in coins, TAKE IT (and CONTINUE, hidden until needed).</summary>
public static class UnlockTrophyTemplate
{
    public static UnlockTrophyUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Trophy Pop-up", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(820f, 900f), ScreenPalette.PaleCream);
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(760f, 100f), new Vector2(0f, -40f)), UnlockTrophyUI.Title, 72f, ScreenPalette.Ink, bold: true);
        var grown = ScreenKit.Child("Trophy Holder", card, ScreenKit.Center, new Vector2(360f, 360f), new Vector2(0f, 90f));
        // The glow comes before the trophy in the same holder, so it is drawn behind it.
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glow", grown), -60f), "glow", ScreenPalette.Gold);
        // The image starts as a plain white circle; the UI receives it below as trophyCore.
        var trophy = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Trophy", grown)), "circle", Color.White);
        trophy.PreserveAspect = true;
        var reward = ScreenKit.Child("Reward", card, ScreenKit.Center, new Vector2(500f, 100f), new Vector2(0f, -170f));
        ScreenKit.Image(ScreenKit.Child("Coin", reward, new Vector2(0f, 0.5f), new Vector2(90f, 90f)), "coin", Color.White);
        var amount = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Amount", reward)), "+0", 70f, ScreenPalette.DarkWood, bold: true);
        var take = ScreenKit.CaptionButton(UnlockTrophyPlayer.TakeItButtonName, card, ScreenKit.Bottom, new Vector2(460f, 140f), new Vector2(0f, 120f), ScreenPalette.Green, "TAKE IT", 60f);
        var next = ScreenKit.TextButton("Continue Button", card, new Vector2(320f, 70f), "CONTINUE", 36f, ScreenPalette.DarkWood);
        // TextButton is given a size but no anchor, so the button is placed here, at an offset of
        // 40 from the card's bottom against 120 for TAKE IT. Check both when resizing either.
        ScreenKit.Place(next.GetComponent<RectTransform>()!, ScreenKit.Bottom, new Vector2(320f, 70f), new Vector2(0f, 40f));
        // A child with no size, used only as a position; being under the reward row, it moves with
        // it.
        var throwFrom = ScreenKit.Child("Coins Start", reward, ScreenKit.Center, Vector2.Zero);

        var ui = root.GameObject.AddComponent<UnlockTrophyUI>();
        ui.visibility = visibility;
        ui.trophyCore = trophy;
        ui.rewardMoney = amount;
        ui.takeItBtn = take;
        ui.continueBtn = next;
        ui.throwingMoneyPoint = throwFrom;
        root.GameObject.AddComponent<UnlockTrophyPlayer>();
        // Taking a won final's trophy counts toward the day's tasks.
        DailyLoops.AddTracker<TournamentTracking>(root.GameObject, TournamentTracking.ActionKey, t =>
        {
            // The tracker watches the very button the UI uses, so one press serves both.
            t.takeIt = take;
            t.actionPairs.Add(DailyLoops.Pair("won"));
        });
        root.GameObject.SetActive(true);
        return ui;
    }
}
