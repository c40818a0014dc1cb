using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>A game-over screen: a title and the buttons to play the level again or go on, each raising its event.</summary>
public class GameOverUI : Component
{
    public event Action Replay = static () => { };

    public event Action Next = static () => { };

    public Button? replayButton;
    public Button? nextButton;
    public Text? title;

    protected override void Awake()
    {
        replayButton?.OnClick.AddListener(() => Replay());
        nextButton?.OnClick.AddListener(() => Next());
    }

    public void SetTitle(string text)
    {
        if (title is not null) title.Value = text;
    }

    public void SetButtonGroup(bool enableReplay, bool enableNext)
    {
        replayButton?.GameObject.SetActive(enableReplay);
        nextButton?.GameObject.SetActive(enableNext);
    }
}
