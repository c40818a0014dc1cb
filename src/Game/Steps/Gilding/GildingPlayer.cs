using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// How the autoplayer gilds: taps the leaves on the face turned up, one a turn, flips once that face is done, gilds
/// the other face until Next shows and presses it, so the gold is good but rarely every last leaf.
/// </summary>
public class GildingPlayer : Component, IAutoplayPlayer
{
    JexGilding? step;
    bool flipped;

    protected override void Awake() => step = GetComponent<JexGilding>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step is null || step.IsCompleted() || step.IsFliping) return;
        if (flipped && AutoplayHand.FindButton(GildingTemplate.NextButtonName) is { } next && next.Transform.LocalScale == Vector3.One)
        {
            hand.Tap(next);
            return;
        }
        if (LeafInView() is { } point)
        {
            hand.TapAt(point);
            return;
        }
        if (!flipped && AutoplayHand.FindButton(GildingTemplate.FlipButtonName) is { } flip)
        {
            hand.Tap(flip);
            flipped = true;
        }
    }

    /// <summary>Where the untouched leaf on the face turned up nearest the steak's middle shows on the screen.</summary>
    Vector2? LeafInView()
    {
        var camera = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        if (camera is null || step is null) return null;
        foreach (var leaf in step.goldLeaves)
        {
            if (!leaf.IsAlive || !leaf.IsTappable || !leaf.FacesUp) continue;
            var screen = camera.WorldToScreenPoint(leaf.Centre);
            if (screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X <= Screen.Width && screen.Y <= Screen.Height)
                return new Vector2(screen.X, screen.Y);
        }
        return null;
    }
}
