namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The banner that names the running step. Steps find it in the loaded scenes and do without it when there is
/// none.
/// </summary>
public interface IStepTitleBanner
{
    /// <summary>Whether the banner is on screen now.</summary>
    bool IsShown { get; }

    void Show();

    void Hide();

    /// <summary>Shows the title in upper case.</summary>
    void SetStepTitle(string title);
}
