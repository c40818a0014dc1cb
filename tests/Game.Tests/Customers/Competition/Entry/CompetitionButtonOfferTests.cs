/*
 * Checks from which saved level the competition button is offered, by filling the preferences
 * before the host starts and then waking the entry component.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition.Entry;

public sealed class CompetitionButtonOfferTests
{
    /// <summary>
    /// With an enabled level of 5 the change falls between achieved levels 2 and 3: 3 + 2 reaches
    /// 5, 2 + 2 does not.
    /// </summary>
    [Theory]
    [InlineData(-1, false)] // a new save's first order shows level 1
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(40, true)]
    public void The_button_shows_from_the_enabled_level_on(int achievedLevel, bool shown)
    {
        var store = new MemoryPreferences();
        store.SetInt(StateGameController.AchievedLevelKey, achievedLevel);
        store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
        using var host = new HeadlessHost(new HostOptions { Preferences = store });
        var button = new GameObject("Competition Button");
        // Starts in the opposite state, so the component itself must switch it.
        button.SetActive(!shown);
        var holder = new GameObject("Entry");
        // An inactive holder keeps the component from waking before its fields are set.
        holder.SetActive(false);
        var flow = holder.AddComponent<FirstTimeEnterCompetitionModeFlowController>();
        flow.enabledLevel = 5;
        flow.button = button;
        holder.SetActive(true);
        Assert.Equal(shown, button.ActiveSelf);
    }
}
