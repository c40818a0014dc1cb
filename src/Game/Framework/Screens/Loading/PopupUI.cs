using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// A message with one OK button, faded in with the text it is given and faded out by OK. It also tells the player
/// when a page of the publisher could not be opened outside the game, and where to find it.
/// </summary>
public class PopupUI : Component, IAdMessagePopup
{
    static PopupUI? instance;
    IPublisher? publisher;
    readonly Action<Uri> onPageNotOpened;

    public PopupUI() => onPageNotOpened = address => Show(PageNotOpenedMessage(address));

    public CanvasGroupVisibility visibility = null!;

    public Text contentText = null!;

    public Button okBtn = null!;

    public static PopupUI? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        visibility = GetComponent<CanvasGroupVisibility>()
            ?? throw new InvalidOperationException($"the pop-up '{Name}' needs a canvas group visibility on its own object");
        okBtn.OnClick.AddListener(OnOKbtnIsClicked);
        publisher = PublisherServices.Current;
        publisher.PageNotOpened += onPageNotOpened;
    }

    protected override void OnDestroy()
    {
        if (publisher is not null) publisher.PageNotOpened -= onPageNotOpened;
    }

    public static string PageNotOpenedMessage(Uri address) => "No browser could be opened here. The page is at\n" + address.AbsoluteUri;

    public void Show(string content)
    {
        contentText.Value = content;
        visibility.Show();
    }

    public void HideImmediately() => visibility.HideImmediately();

    public void OnOKbtnIsClicked() => visibility.Hide();
}
