/*
 * Builds the tab row and returns its TabController, which Build stores on the ShopUI together with
 * the pointer. The loop makes three matching tabs, and their index then decides which controller
 * field each one fills.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

public static partial class ShopScreenTemplate
{
    const float TabWidth = 310f;

    /// <summary>The row of three tabs along the panel's top, with a gold bar that slides under the active one.</summary>
    static TabController Tabs(RectTransform panel)
    {
        var row = ScreenKit.Child("Tabs", panel, ScreenKit.Top, new Vector2(3 * TabWidth + 40f, 130f), new Vector2(0f, -24f));
        var controller = row.GameObject.AddComponent<TabController>();
        var tabs = new ShopTab[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -330, 0 and 330, leaving gaps of 20; the outer edges at -485 and 485
            // match the row's width of 3 * 310 + 40 = 970.
            var rect = ScreenKit.Child(TabButtonNames[i], row, ScreenKit.Center, new Vector2(TabWidth, 110f), new Vector2((i - 1) * (TabWidth + 20f), 6f));
            var button = ScreenKit.Button(rect, "button", ScreenPalette.Cream);
            var tab = rect.GameObject.AddComponent<ShopTab>();
            tab.tabButton = button;
            // The button's own graphic doubles as the tab background, so the active and inactive
            // colours apply to the image that is tapped.
            tab.background = button.TargetGraphic;
            var caption = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", rect)), TabCaptions[i], 46f, ScreenPalette.Ink, bold: true);
            caption.RectTransform.AnchoredPosition = new Vector2(0f, 5f);
            tab.foreground = caption;
            tab.activeBackgroundColor = ScreenPalette.Wood;
            tab.inactiveBackgroundColor = ScreenPalette.Cream;
            tab.activeForegroundColor = Color.White;
            tab.inactiveForegroundColor = ScreenPalette.Ink;
            tabs[i] = tab;
        }
        // Index order must match TabButtonNames and TabCaptions: knives, hammers, boards.
        controller.knivesTab = tabs[0];
        controller.hammersTab = tabs[1];
        controller.choppingBoardTab = tabs[2];
        controller.knivesTabBtn = tabs[0].tabButton;
        controller.hammersTabBtn = tabs[1].tabButton;
        controller.choppingBoardBtn = tabs[2].tabButton;
        // The bar starts at x = -330, the centre of the knives tab, and is 60 narrower than a tab.
        var pointer = ScreenKit.Child("Pointer", row, ScreenKit.Center, new Vector2(TabWidth - 60f, 14f), new Vector2(-(TabWidth + 20f), -64f));
        ScreenKit.Image(pointer, "bar", ScreenPalette.Gold);
        controller.pointer = pointer.GameObject;
        controller.pointerMoveDuration = 0.25f;
        return controller;
    }
}
