using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The rate-us dialog the publisher opens: five stars to tap and a button to send the rating, which stays off until a
/// star is chosen, or a way out for later.
/// </summary>
public class RateUsDialog : Component
{
    static RateUsDialog? instance;

    public CanvasGroupVisibility visibility = null!;

    /// <summary>The stars from one to five, each with its own button.</summary>
    public List<Image> stars = new();

    public Button rateButton = null!;
    public Button laterButton = null!;

    public Color chosenColor = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    public Color unchosenColor = new Color32(0xE8, 0xD9, 0xC4, 0xFF);

    IPublisher publisher = null!;

    public static RateUsDialog? Instance => NewestInstance.Live(instance);

    /// <summary>Stars chosen so far, 0 when none.</summary>
    public int Rating { get; private set; }

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        publisher = PublisherServices.Current;
        publisher.RateUsRequested += Show;
        for (int i = 0; i < stars.Count; i++)
        {
            int count = i + 1;
            var star = stars[i].GetComponent<Button>() ?? throw new InvalidOperationException($"star {count} of '{Name}' needs a button");
            star.OnClick.AddListener(() => Choose(count));
        }
        rateButton.OnClick.AddListener(Rate);
        laterButton.OnClick.AddListener(visibility.Hide);
    }

    protected override void OnDestroy() => publisher.RateUsRequested -= Show;

    public void Show()
    {
        Choose(0);
        visibility.Show();
    }

    public void Choose(int count)
    {
        Rating = count;
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < count ? chosenColor : unchosenColor;
        rateButton.Interactable = count > 0;
    }

    void Rate()
    {
        Log.Info(FormattableString.Invariant($"[Rate us] the player gave {Rating} of {stars.Count} stars"), this);
        visibility.Hide();
    }
}
