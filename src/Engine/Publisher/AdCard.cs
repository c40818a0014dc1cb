using Sizzle.Engine.UI;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// The desktop's full-screen ad: a card over everything with a little animated advert, a countdown with a bar and a
/// close button. It runs on real time, since the game's time stands still while it shows. When the countdown ends the
/// ad counts as watched to the end; the close button ends it early. Either way the card goes and calls back once.
/// </summary>
public sealed partial class AdCard : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    const float PopInSeconds = 0.35f;

    [NonSerialized] Action<bool>? onClosed;
    [NonSerialized] Parts parts = null!;
    float elapsed;
    int shownSeconds = -1;
    bool finished;

    public AdKind Kind { get; private set; }

    /// <summary>Seconds of real time the countdown runs.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds of real time since the card appeared.</summary>
    public float Elapsed => elapsed;

    public float Remaining => MathF.Max(Duration - elapsed, 0f);

    public Button CloseButton => parts.Close;

    /// <summary>The countdown line as shown.</summary>
    public string CountdownText => parts.Countdown.Value;

    /// <summary>Shows a card for <paramref name="seconds"/>; <paramref name="onClosed"/> gets true when the countdown ran out.</summary>
    public static AdCard Open(AdKind kind, float seconds, Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an ad lasts 0 seconds or more");
        var root = new GameObject("Ad Card");
        DontDestroyOnLoad(root);
        var card = root.AddComponent<AdCard>();
        card.Kind = kind;
        card.Duration = seconds;
        card.onClosed = onClosed;
        card.parts = Build(root, kind);
        card.parts.Close.OnClick.AddListener(card.Close);
        card.Animate();
        return card;
    }

    /// <summary>Ends the ad early, as the close button does.</summary>
    public void Close() => Finish(watched: false);

    protected internal override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= Duration)
        {
            Finish(watched: true);
            return;
        }
        Animate();
    }

    // Taken away by anything but its own end (a scene unloaded under it), the ad still ends, so the game never stays paused.
    protected internal override void OnDestroy()
    {
        if (finished) return;
        finished = true;
        onClosed?.Invoke(false);
    }

    void Finish(bool watched)
    {
        if (finished) return;
        finished = true;
        Destroy(GameObject);
        onClosed?.Invoke(watched);
    }

    void Animate()
    {
        float pop = Math.Clamp(elapsed / PopInSeconds, 0f, 1f);
        float scale = 0.8f + 0.2f * Easing.Evaluate(Ease.OutBack, pop);
        parts.Card.LocalScale = new Vector3(scale, scale, 1f);
        parts.Backdrop.Color = backdrop with { A = backdrop.A * Easing.Evaluate(Ease.OutQuad, Math.Clamp(elapsed / 0.2f, 0f, 1f)) };

        float turn = elapsed * MathF.Tau;
        parts.Product.AnchoredPosition = productHome + new Vector2(0f, 18f * MathF.Sin(turn * 0.8f));
        parts.Product.LocalRotation = Quaternion.Euler(0f, 0f, 8f * MathF.Sin(turn * 0.5f));
        float glow = 1f + 0.08f * MathF.Sin(turn * 1.2f);
        parts.Glow.LocalScale = new Vector3(glow, glow, 1f);
        for (int i = 0; i < parts.Sparkles.Length; i++)
        {
            float twinkle = 0.5f + 0.5f * MathF.Sin(turn * 0.9f + i * 2.1f);
            parts.Sparkles[i].Color = gold with { A = 0.25f + 0.75f * twinkle };
        }

        float fraction = Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 1f;
        parts.BarFill.SizeDelta = new Vector2(BarHeight + (BarWidth - BarHeight) * fraction, BarHeight);
        ShowSeconds((int)MathF.Ceiling(Remaining));
    }

    void ShowSeconds(int seconds)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        string prefix = Kind == AdKind.Rewarded ? "Reward in " : "Closes in ";
        Span<char> line = stackalloc char[prefix.Length + 11];
        prefix.AsSpan().CopyTo(line);
        seconds.TryFormat(line[prefix.Length..], out int digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        parts.Countdown.SetText(line[..(prefix.Length + digits)]);
    }
}
