using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The settings screen: a gear that opens the settings pop-up with the sound and haptic toggles, the rate-us button and
/// the privacy links, or the privacy-settings button for players whose consent answer lets them change it. Screens
/// that cover the order-taking show and hide it; the pop-up opens and closes at once.
/// </summary>
public class SettingUI : Component
{
    static SettingUI? instance;

    public Button settingButton = null!;
    public Button closeButton = null!;
    public Button privacySettingButton = null!;
    public Button privacyPolicyButton = null!;
    public Button termOfUseButton = null!;
    public Button rateUsButton = null!;

    /// <summary>Holds the two link buttons.</summary>
    public GameObject privacyAndTermHolder = null!;

    public CanvasGroupVisibility popUp = null!;
    public ContentSizeFitter panelContentSizeFitter = null!;
    public ContentSizeFitter popupContentSizeFitter = null!;

    /// <summary>The gear panel's fade.</summary>
    public CanvasGroupVisibility? canvasGroupVisibility;

    public static SettingUI? Instance
    {
        get => NewestInstance.Live(instance);
        set => instance = value;
    }

    public CanvasGroupVisibility visibility =>
        canvasGroupVisibility is { IsAlive: true } own
            ? own
            : canvasGroupVisibility = GetComponent<CanvasGroupVisibility>() ?? throw new InvalidOperationException($"the settings screen '{Name}' needs a canvas group visibility on its own object");

    static IPublisher Publisher => PublisherServices.Current;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        Hide();
        settingButton.OnClick.AddListener(OpenSettingPopup);
        closeButton.OnClick.AddListener(ClosePopUpButtonClick);
        privacySettingButton.OnClick.AddListener(PrivacySettingsButtonClick);
        privacyPolicyButton.OnClick.AddListener(PrivacyPolicyButtonClick);
        termOfUseButton.OnClick.AddListener(TermsOfUseButtonClick);
        rateUsButton.OnClick.AddListener(RateUsButtonClick);
        foreach (var toggle in GetComponentsInChildren<ToggleButton>(includeInactive: true)) toggle.Setup();
    }

    /// <summary>Shows the gear at once; the pop-up stays as it is.</summary>
    public void Show()
    {
        visibility.ShowImmediately();
        panelContentSizeFitter.SetLayoutHorizontal();
        panelContentSizeFitter.SetLayoutVertical();
        popupContentSizeFitter.SetLayoutHorizontal();
        popupContentSizeFitter.SetLayoutVertical();
    }

    /// <summary>Hides the gear and the pop-up at once.</summary>
    public void Hide()
    {
        visibility.HideImmediately();
        popUp.HideImmediately();
    }

    public void OpenSettingPopup()
    {
        bool canChangePrivacy = ShouldShowPrivacySettings();
        privacySettingButton.GameObject.SetActive(canChangePrivacy);
        privacyAndTermHolder.SetActive(!canChangePrivacy);
        popUp.ShowImmediately();
    }

    /// <summary>Only players who answered the consent question with a choice of ads can change it.</summary>
    public bool ShouldShowPrivacySettings() => Publisher.Consent is ConsentType.NPA or ConsentType.PA;

    public void RateUsButtonClick() => Publisher.RateUsButtonAction();

    public void ClosePopUpButtonClick() => popUp.HideImmediately();

    public void PrivacySettingsButtonClick() => Publisher.ShowPrivacySettings();

    public void PrivacyPolicyButtonClick() => Publisher.OpenPage(PublisherPages.PrivacyPolicyPath);

    public void TermsOfUseButtonClick() => Publisher.OpenPage(PublisherPages.TermsOfUsePath);
}
