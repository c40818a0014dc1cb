using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Competition.Scoring;

/// <summary>One contestant's box on the scoring screen: the name in capitals over the score, slid in when shown.</summary>
public class ScoreBoxUI : Component
{
    public Text? nameText;
    public Text? scoreText;
    public RectTransformTween? rectTransformTween;

    protected override void Awake() => rectTransformTween ??= GetComponent<RectTransformTween>();

    public void UpdateUI(string name, int score)
    {
        if (nameText is not null) nameText.Value = name.ToUpperInvariant();
        if (scoreText is not null) scoreText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the box has been asked to show: its slide is under way or done.</summary>
    public bool Shown { get; private set; }

    public void Show()
    {
        Shown = true;
        rectTransformTween?.Show();
    }
}
