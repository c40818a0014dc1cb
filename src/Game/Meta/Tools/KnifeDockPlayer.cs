using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// How the autoplayer takes a knife from a step's knife dock: it looks at the dock a moment once its knives are laid
/// out, then taps the first (the knife in use), again while none is taken.
/// </summary>
public sealed class KnifeDockPlayer
{
    /// <summary>Seconds the dock is looked at before a knife is tapped, and between taps.</summary>
    public float readingSeconds = 0.4f;

    float lookedAt = -1f;

    /// <summary>True while the knife is not yet in hand: the turn went to the dock.</summary>
    public bool TakeKnife(KnifePicker? picker, AutoplayHand hand)
    {
        if (picker is null || picker.HasControl) return false;
        if (picker.dock?.Holders is not { Count: > 0 } holders || picker.shopItemDockManager is not { firstPicked: true }) return true;
        if (lookedAt < 0f) lookedAt = Time.UnscaledTime;
        if (Time.UnscaledTime - lookedAt < readingSeconds || Camera.Main is not { } camera) return true;
        lookedAt = Time.UnscaledTime;
        var screen = camera.WorldToScreenPoint(holders[0].Transform.Position);
        hand.TapAt(new Vector2(screen.X, screen.Y));
        return true;
    }
}
