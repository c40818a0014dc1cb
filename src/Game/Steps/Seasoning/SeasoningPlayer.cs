using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// How the autoplayer seasons: each face in turn with the next spice the customer wants (salt when they name none,
/// an owned one it is not refused in place of one it cannot afford), by tapping its jar in the dock (swiping the dock first when the jar is beyond the screen's edge) and holding a finger on the meat,
/// circling a little, until that face has had its share of grains; then Flip, and after the last face, Next.
/// </summary>
public class SeasoningPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds of flowing grains a face gets: both faces together fill the seasoning past Next's 0.7.</summary>
    public float flowSecondsPerFace = 4.5f;

    /// <summary>Seconds to wait after lifting, for the last grains to land before the meat turns.</summary>
    public float settleSeconds = 0.8f;

    JexSeasoning? step;
    JarManager? jars;
    SaltVileControl? salt;
    int face;
    float flowing;
    float liftedAt = -1f;
    float circle;
    float lastTurn;
    readonly AutoplayDockSwipe swipe = new();

    public void TakeTurn(AutoplayHand hand)
    {
        float since = Time.TimeSinceStart - lastTurn;
        lastTurn = Time.TimeSinceStart;
        step ??= GetComponent<JexSeasoning>();
        jars ??= GetComponent<JarManager>();
        salt ??= GetComponent<SaltVileControl>();
        if (step is null || jars is null || salt is null || Time.TimeScale == 0f || step.isFlipping || step.IsCompleted()) return;
        if (face >= step.maxSide)
        {
            if (AutoplayHand.FindButton(SeasoningTemplate.NextButtonName) is { } next) hand.Tap(next);
            return;
        }
        if (liftedAt >= 0f)
        {
            if (Time.TimeSinceStart - liftedAt < settleSeconds) return;
            liftedAt = -1f;
            face++;
            flowing = 0f;
            if (face < step.maxSide && AutoplayHand.FindButton(SeasoningTemplate.FlipButtonName) is { } flip) hand.Tap(flip);
            return;
        }
        if (swipe.Swiping)
        {
            swipe.Continue(hand);
            return;
        }
        var wanted = SpiceForFace();
        if (wanted is null) return;
        if (jars.currentJar?.seasonJarInfo != wanted || !salt.IsActive)
        {
            hand.Lift();
            if (SlotOf(wanted) is not { } slot) return;
            // A VIP's order may want a spice far along the dock: its slot is brought into view before it is tapped.
            if (jars.SpiceDock is { } dock && swipe.StartIfOffScreen(hand, slot.Transform.Position, dock.Transform.Position)) return;
            if (AutoplayHand.ScreenPoint(slot.Transform.Position) is { } jarPoint) hand.TapAt(jarPoint);
            return;
        }
        if (step.MeshObjects.Count == 0 || AutoplayHand.ScreenPoint(step.MeshObjects[0].obj.Transform.Position) is not { } meat) return;
        if (salt.IsSprinkle) flowing += since;
        if (flowing >= flowSecondsPerFace)
        {
            hand.Lift();
            liftedAt = Time.TimeSinceStart;
            return;
        }
        circle += 0.25f;
        hand.Hold(meat + new Vector2(MathF.Cos(circle), MathF.Sin(circle * 0.7f)) * 45f);
    }

    /// <summary>The wanted spice for the face up, or an owned one in place of one the money cannot buy.</summary>
    SeasonJarInfo? SpiceForFace()
    {
        List<SeasonJarInfo>? wanted = null;
        step?.CookData?.GetData(CookDataConst.REQUIRED_SPICE_LIST, out wanted);
        var offered = Offered();
        if (wanted is { Count: > 0 })
        {
            var spice = wanted[face % wanted.Count];
            if (offered.Contains(spice) && (spice.hasPurchased || jars!.moneyStorage.Get() >= spice.itemPrice)) return spice;
        }
        // In place of one it cannot afford: an owned spice the customer does not refuse, the one in hand first.
        List<SeasonJarInfo>? refused = null;
        step?.CookData?.GetData(CookDataConst.UNALLOWED_SPICE_LIST, out refused);
        bool Usable(SeasonJarInfo spice) => spice.hasPurchased && !spice.isToxicSpice && refused?.Contains(spice) != true;
        if (jars?.currentJar?.seasonJarInfo is { } inHand && Usable(inHand)) return inHand;
        return offered.Find(Usable) ?? offered.Find(static spice => spice.hasPurchased && !spice.isToxicSpice);
    }

    List<SeasonJarInfo> Offered()
    {
        var offered = new List<SeasonJarInfo>();
        if (jars?.SpiceDock?.holders is not { } slots) return offered;
        foreach (var slot in slots)
            if (slot.GetComponentInChildren<JarController>(includeInactive: true)?.seasonJarInfo is { } spice) offered.Add(spice);
        if (jars.currentJar?.seasonJarInfo is { } inHand) offered.Add(inHand);
        return offered;
    }

    Core.Docks.UnitHolder? SlotOf(SeasonJarInfo spice)
    {
        if (jars?.SpiceDock?.holders is not { } slots) return null;
        foreach (var slot in slots)
            if (slot.GetComponentInChildren<JarController>(includeInactive: true)?.seasonJarInfo == spice) return slot;
        return null;
    }
}
