/*
 * Displays the trophies won so far, using the stored count that TournamentController raises after
 * a won final. Awake dims every trophy, and Show brings the room's camera forward and lights as
 * many trophies from the start of the list as were won. The back button returns to the ranking
 * screen and lowers the camera priority after a short delay.
 */
using Sizzle.Engine.Rendering;
using System.Collections;
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Customers.Competition;

/// <summary>The room of trophies reached from the ranking screen: one trophy a tournament, lit once it was won.</summary>
public class TrophyRoomController : Component
{
    static TrophyRoomController? instance;

    public Button? backBtn;
    public IUIVisibilityController? canvasGroupVisibility;
    public VirtualCamera? trophyRoomCam;
    /// <summary>
    /// Uses the same key as the counter in TournamentController, so both must change together; this
    /// class only reads it.
    /// </summary>
    public PPrefInt amountOfWonTrophy = new() { key = "AMOUNT_OF_WON_TROPHY", defaultValue = 0, minimum = 0 };
    public readonly List<TrophyController> trophies = new();
    public Color inactiveTrophyColor = new(0.25f, 0.25f, 0.28f, 1f);
    public Color activeTrophyColor = new(1f, 0.8f, 0.25f, 1f);

    public static TrophyRoomController? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        backBtn?.OnClick.AddListener(OnBackBtnClicked);
        foreach (var trophy in trophies) trophy.Active(false, inactiveTrophyColor);
    }

    protected override void OnDestroy()
    {
        backBtn?.OnClick.RemoveListener(OnBackBtnClicked);
        NewestInstance.Release(ref instance, this);
    }

    public void Show()
    {
        if (trophyRoomCam is not null) trophyRoomCam.Priority = 100;
        canvasGroupVisibility?.ShowImmediately();
        // Capped by the list so the loop stays in range: 5 wins with 3 trophies light indices 0 to
        // 2.
        int won = Math.Min(amountOfWonTrophy.Get(), trophies.Count);
        for (int i = 0; i < won; i++)
            if (!trophies[i].isActive) trophies[i].Active(true, activeTrophyColor);
    }

    public void OnBackBtnClicked()
    {
        RankingUI.Instance?.Show();
        canvasGroupVisibility?.HideImmediately();
        // A routine needs an active component, so an inactive room drops its camera priority at
        // once.
        if (IsActiveAndEnabled) StartRoutine(CR_LowerCamera());
        else if (trophyRoomCam is not null) trophyRoomCam.Priority = 0;
    }

    IEnumerator CR_LowerCamera()
    {
        yield return new WaitForSeconds(0.6f);
        if (trophyRoomCam is not null) trophyRoomCam.Priority = 0;
    }
}
