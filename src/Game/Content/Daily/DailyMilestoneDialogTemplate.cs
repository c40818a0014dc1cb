/*
 * Builds the milestone reward dialog and wires its parts into the DailyTaskMilestoneRewardUI it
 * returns. That component is added early, so each image, text and button can be assigned as soon
 * as it is made. The autoplay player gets the dialog itself, and the pop-in gets the card and the
 * same visibility object as the dialog, so the bounce follows the dialog's showing. Activating the
 * root is the last step and must stay after the wiring.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The milestone reward dialog: a cream card that bounces in with a glowing coin box and the sum, the rewarded
/// double as the big green button with the ad mark, and a quiet "No thanks" that shows up a moment later.
/// </summary>
public static class DailyMilestoneDialogTemplate
{
    public const string NoThanksButtonName = "No Thanks Button";

    public static DailyTaskMilestoneRewardUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Milestone Reward", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Center, new Vector2(820f, 820f), ScreenPalette.PaleCream);
        ScreenKit.Label(ScreenKit.Child("Title", panel, ScreenKit.Top, new Vector2(760f, 100f), new Vector2(0f, -50f)), DailyTaskMilestoneRewardUI.Title, 60f,
            ScreenPalette.Ink, bold: true);
        var ui = root.GameObject.AddComponent<DailyTaskMilestoneRewardUI>();
        ui.visibility = visibility;

        var box = ScreenKit.Child("Award Box", panel, ScreenKit.Center, new Vector2(220f, 220f), new Vector2(0f, 130f));
        // Made before the coin, so that the coin lies over the glow.
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glow", box), -90f), "glow", ScreenPalette.Gold with { A = 0.8f });
        ui.awardBoxImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Award", box)), "coin", Color.White);
        // Keeps the picture's proportions inside the square box if a sprite of another shape is
        // set later.
        ui.awardBoxImage.PreserveAspect = true;
        var icon = ScreenKit.Child("Money Icon", panel, ScreenKit.Center, new Vector2(90f, 90f), new Vector2(-130f, -45f));
        ScreenKit.Image(icon, "coin", Color.White);
        ui.moneyIcon = icon;
        ui.awardText = ScreenKit.Label(ScreenKit.Child("Amount", panel, ScreenKit.Center, new Vector2(320f, 110f), new Vector2(70f, -45f)), "+0", 84f,
            ScreenPalette.Ink, bold: true, TextAnchor.MiddleLeft);

        var collect = ScreenKit.CaptionButton("Collect Double Button", panel, ScreenKit.Bottom, new Vector2(640f, 150f), new Vector2(0f, 130f), ScreenPalette.Green, "COLLECT x2", 52f);
        ScreenKit.Image(ScreenKit.Child("Ad", collect.RectTransform, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(30f, 6f)), "ad", Color.White);
        ui.collectDoubleButton = collect;
        var skip = ScreenKit.TextButton(NoThanksButtonName, panel, new Vector2(420f, 80f), "No thanks", 44f, ScreenPalette.DarkWood);
        // TextButton sets no position, so Place adds the anchor and offset; the size is given
        // twice and must be changed in both lines.
        ScreenKit.Place(skip.RectTransform, ScreenKit.Bottom, new Vector2(420f, 80f), new Vector2(0f, 36f));
        ui.noThanksButton = skip;

        // The player works on this dialog, so the reference is set here, before the root becomes
        // active.
        root.GameObject.AddComponent<DailyMilestoneRewardPlayer>().dialog = ui;
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = panel;
        root.GameObject.SetActive(true);
        return ui;
    }
}
