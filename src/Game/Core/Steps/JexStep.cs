namespace Sizzle.Game.Core.Steps;

/// <summary>
/// One step of a level. The level runner activates it, hands it the cook data, calls <see cref="Setup"/>, asks
/// <see cref="IsCompleted"/> once a frame until it answers true, and takes the cook data back with
/// <see cref="GetCookData"/>. Steps that override <see cref="Setup"/> or <see cref="GetCookData"/> go through these
/// base versions, so every step raises both events and sets its rating flag.
/// </summary>
public partial class JexStep : Component
{
    public event Action? OnStepStarted;
    public event Action? OnStepCompleted;

    public RatingKind ratingKind;

    /// <summary>The banner title while the step runs.</summary>
    public string stepName = string.Empty;

    protected JexCookData? cookData;

    public JexCookData? CookData
    {
        get => cookData;
        set => cookData = value;
    }

    /// <summary>The name of a kind's rating flag in the cook data.</summary>
    public static string RatingFlagKey(RatingKind kind) => RatingFlagKeys[(int)kind];

    static readonly string[] RatingFlagKeys = Enum.GetNames<RatingKind>();

    public virtual void RaiseEventOnStepStarted() => OnStepStarted?.Invoke();

    public virtual void RaiseEventOnStepCompleted() => OnStepCompleted?.Invoke();

    public virtual bool IsCompleted() => false;

    public virtual void SetCookData(JexCookData cookData) => this.cookData = cookData;

    /// <summary>Raises the started event, shows the banner with the step's name and sets the rating flag.</summary>
    public virtual void Setup()
    {
        RaiseEventOnStepStarted();
        if (FindBanner() is { } banner)
        {
            banner.Show();
            banner.SetStepTitle(stepName);
        }
        RequireCookData().SetData(RatingFlagKey(ratingKind), true);
    }

    /// <summary>Raises the completed event, hides the banner and hands the cook data back.</summary>
    public virtual JexCookData GetCookData()
    {
        RaiseEventOnStepCompleted();
        FindBanner()?.Hide();
        return RequireCookData();
    }

    protected JexCookData RequireCookData() =>
        cookData ?? throw new InvalidOperationException($"step '{Name}' was set up before it was given the level's cook data");

    static IStepTitleBanner? FindBanner() => FindObjectOfType<IStepTitleBanner>();
}
