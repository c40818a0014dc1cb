using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// How the autoplayer fills the cow: presses on the first piece in the dock, drags it up out of the dock, steers
/// the carried piece over its gap and lets go; now and then its first drop is aimed at the wrong place.
/// </summary>
public class CowMapPlayer : Component, IAutoplayPlayer
{
    /// <summary>How often the first drop of a board is aimed at another cut.</summary>
    public float missChance = 0.3f;
    const float LiftPixels = 160f;
    const int TurnsToSteer = 14;
    const float MaxSteerPixels = 90f;
    const int TurnsToSettle = 8;

    int turn;
    bool missDecided;
    bool aimWrong;
    BeefMapItemController? carrying;
    Vector2 finger;

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<JexBeefMap>()?.beefMapManager is not { } manager || MainCamera.Find() is not { } camera) return;
        if (manager.CurrentItem is null && carrying is null)
        {
            if (turn > 0 && hand.IsHolding) hand.Lift();
            // Wait for the last drop to settle before the next piece.
            if (turn++ < TurnsToSettle || NextPiece(manager) is not { } piece) return;
            var at = camera.WorldToScreenPoint(piece.Transform.Position);
            finger = new Vector2(at.X, at.Y);
            hand.Hold(finger);
            carrying = piece;
            turn = 0;
            if (!missDecided)
            {
                missDecided = true;
                aimWrong = Random.Value < missChance;
            }
            return;
        }
        turn++;
        if (manager.CurrentItem is null)
        {
            // Still pressing in the dock: pull up, away from the player, until the piece hops out.
            if (turn > 4)
            {
                hand.Lift();
                carrying = null;
                turn = 0;
                return;
            }
            finger += new Vector2(0f, LiftPixels * 0.5f);
            hand.Hold(finger);
            return;
        }
        if (turn <= TurnsToSteer + 4)
        {
            var target = manager.GetJigsawFragmentPoint(aimWrong ? WrongCut(manager.CurrentItem.CutName) : manager.CurrentItem.CutName);
            var holder = manager.decorationContainer!.Transform.Position;
            var ground = camera.WorldToScreenPoint(new Vector3(holder.X, 0f, holder.Z));
            var wanted = camera.WorldToScreenPoint(new Vector3(target.X, 0f, target.Z));
            finger += SteerStep(new Vector2(ground.X, ground.Y), new Vector2(wanted.X, wanted.Y));
            hand.Hold(finger);
            return;
        }
        hand.Lift();
        aimWrong = false;
        carrying = null;
        turn = 0;
    }

    /// <summary>
    /// How far to move the finger (screen pixels) to bring the carried piece from where it hangs toward where it
    /// should: part of the way, and never a leap, since the drag follows the finger's travel across the worktop.
    /// </summary>
    public static Vector2 SteerStep(Vector2 carriedOnScreen, Vector2 targetOnScreen)
    {
        var step = (targetOnScreen - carriedOnScreen) * 0.6f;
        return step.Magnitude > MaxSteerPixels ? step.Normalized * MaxSteerPixels : step;
    }

    static BeefMapItemController? NextPiece(BeefMapManager manager)
    {
        if (manager.dockScrollViewInput?.Dock.Holders is not { } holders) return null;
        foreach (var holder in holders)
            if (holder.IsAlive && holder.GetComponentInChildren<BeefMapItemController>(true) is { } piece && !piece.isDropped) return piece;
        return null;
    }

    // Far from the piece's own gap: the drop goes back to the dock.
    static BeefMapName WrongCut(BeefMapName own) => own is BeefMapName.Chuck or BeefMapName.Brisket or BeefMapName.Rib ? BeefMapName.Round : BeefMapName.Chuck;
}
