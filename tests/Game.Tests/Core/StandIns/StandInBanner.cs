/*
 * Stands in for the step title banner by journaling each show, hide and title, without frame
 * numbers, so tests can compare the exact lines.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInBanner : Component, IStepTitleBanner
{
    public Journal Journal { get; set; } = new();

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        Journal.Add("banner shown");
    }

    public void Hide()
    {
        IsShown = false;
        Journal.Add("banner hidden");
    }

    /// <summary>
    /// Upper-cases the title, so a step named "Fry it" is journaled as "banner title FRY IT".
    /// </summary>
    public void SetStepTitle(string title) => Journal.Add("banner title " + title.ToUpperInvariant());
}
