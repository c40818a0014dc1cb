using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>Makes its button click with the game's button sound, when there is a sound manager to play it.</summary>
public class CustomButton : Component
{
    static readonly Action playClick = static () => SFXManager.Instance?.PlayButtonSFX();

    public Button button = null!;

    protected override void Start()
    {
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"'{Name}' needs a button on its own object");
        button.OnClick.AddListener(playClick);
    }
}
