namespace Cindervale;

/// <summary>Shows and hides a screen, animated or at once, with an event at the start and the end of each.</summary>
public interface IUIVisibilityController
{
    void Show();

    void Hide();

    void ShowImmediately();

    void HideImmediately();

    SubscriptionEvent GetOnStartShowEvent();

    SubscriptionEvent GetOnEndShowEvent();

    SubscriptionEvent GetOnStartHideEvent();

    SubscriptionEvent GetOnEndHideEvent();
}
