using System.Collections;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// Shows a calendar item in the unlock pop-up: locked at first, unlocked with its animation, then closed by a tap on
/// its button. The button takes no tap until the close is attached, so an early tap neither closes the pop-up nor
/// leaves the button dead. The button keeps its face: without it a tap finds nothing to land on.
/// </summary>
public class UnlockPopupItemPresenter : Component, IItemRewardPresenter
{
    public const string CloseText = "TAP TO CLOSE";

    public void Present(DailyRewardsSteakItem reward, Action onClosed)
    {
        if (UnlockItemUI.Instance is not { } popup || reward.itemInfo is not { } item)
        {
            onClosed();
            return;
        }
        Log.Info("Claim DailyRewardsSteakItemImpl");
        StartRoutine(Claim(popup, item.unlockImage ?? item.icon, item.DisplayName, item.kind, onClosed));
    }

    static IEnumerator Claim(UnlockItemUI popup, Sprite? picture, string name, string kind, Action onClosed)
    {
        popup.Setup(picture, name, kind, CloseText, isShowWatchAdsBtn: false, isShowPriceTag: false);
        popup.SetItemImageLockState(true);
        popup.Show();
        popup.SetCallbacks(null, null);
        if (popup.getItButton is { } button) button.Interactable = false;
        yield return new WaitForSeconds(0.5f);
        popup.PlayUnlockAnimation(null, isShowWatchAdsBtn: false, isShowNoThanksBtn: false);
        yield return new WaitForSeconds(0.25f);
        popup.SetCallbacks(() =>
        {
            popup.SetCallbacks(null, null);
            popup.HideImmediately();
            onClosed();
        }, null);
        if (popup.getItButton is { } close) close.Interactable = true;
    }
}
