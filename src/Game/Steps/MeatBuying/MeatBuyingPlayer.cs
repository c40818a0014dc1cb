using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>
/// How the autoplayer shops: looks over the counter for a moment, now and then taps a meat that is not on the list,
/// then taps the listed meats one after another where they show on the screen.
/// </summary>
public class MeatBuyingPlayer : Component, IAutoplayPlayer
{
    public float lookSeconds = 0.8f;
    public float secondsBetweenTaps = 0.6f;

    /// <summary>How often a shopping trip starts with a wrong meat.</summary>
    public float wrongTapChance = 0.35f;

    float nextTap = -1f;
    bool wrongTapDecided;

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<JexMeatBuying>() is not { } step || MainCamera.Find() is not { } camera) return;
        float now = Time.UnscaledTime;
        if (nextTap < 0f) nextTap = now + lookSeconds;
        if (now < nextTap) return;
        nextTap = now + secondsBetweenTaps;
        if (PickMeat(step) is not { } container) return;
        var screen = camera.WorldToScreenPoint(container.Transform.Position + Vector3.Up * 0.15f);
        hand.TapAt(new Vector2(screen.X, screen.Y));
    }

    MeatContainer? PickMeat(JexMeatBuying step)
    {
        var list = step.shoppingRequirement.requiredMeatList;
        if (!wrongTapDecided)
        {
            wrongTapDecided = true;
            if (Random.Value < wrongTapChance)
                foreach (var container in step.meatContainers)
                    if (!list.Contains(container.meatInfo)) return container;
        }
        foreach (var container in step.meatContainers)
            if (list.Contains(container.meatInfo) && !step.IsPurchasedRequiredMeat(container.meatInfo)) return container;
        return null;
    }
}
