using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

public sealed class StandInBanner : Component, IStepTitleBanner
{
    public Journal Journal { get; set; } = new();

    public void Show() => Journal.Add("banner shown");

    public void Hide() => Journal.Add("banner hidden");

    public void SetStepTitle(string title) => Journal.Add("banner title " + title.ToUpperInvariant());
}
