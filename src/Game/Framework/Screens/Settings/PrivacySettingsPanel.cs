using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The privacy-settings panel the publisher opens from the settings screen: the player's consent answer in plain words,
/// with the privacy policy one tap away. The answer itself is a setting of the game.
/// </summary>
public class PrivacySettingsPanel : Component
{
    static PrivacySettingsPanel? instance;

    public CanvasGroupVisibility visibility = null!;
    public Text answerText = null!;
    public Button policyButton = null!;
    public Button closeButton = null!;

    IPublisher publisher = null!;

    public static PrivacySettingsPanel? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        publisher = PublisherServices.Current;
        publisher.PrivacySettingsRequested += Show;
        policyButton.OnClick.AddListener(OpenPolicy);
        closeButton.OnClick.AddListener(visibility.Hide);
    }

    protected override void OnDestroy() => publisher.PrivacySettingsRequested -= Show;

    public void Show()
    {
        answerText.Value = Describe(publisher.Consent);
        visibility.Show();
    }

    static string Describe(ConsentType consent) => consent switch
    {
        ConsentType.PA => "Ads are picked to match what you like.",
        ConsentType.NPA => "Ads are shown without using what you like.",
        ConsentType.UA => "Ads are suited to young players.",
        _ => "No choice about ads is needed where you play.",
    };

    void OpenPolicy() => publisher.OpenPage(PublisherPages.PrivacyPolicyPath);
}
