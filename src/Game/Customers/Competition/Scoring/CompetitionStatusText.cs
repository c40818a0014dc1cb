using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Competition.Scoring;

/// <summary>The scoring screen's title: the win or lose line once the match is decided, the neutral line otherwise.</summary>
public class CompetitionStatusText : Component
{
    public Text? titleText;
    public string defaultText = string.Empty;
    public string winContent = string.Empty;
    public string loseContent = string.Empty;

    public void UpdateStatusText(bool isWin)
    {
        if (titleText is not null) titleText.Value = isWin ? winContent : loseContent;
    }

    protected override void OnDisable()
    {
        if (titleText is not null) titleText.Value = defaultText;
    }
}
