using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

// The framework's Input folder is a namespace of its own; this is the engine's pointer.
using Input = Sizzle.Engine.Input;

/// <summary>
/// Scrolls a horizontal scroll view by dragging anywhere: the view moves from where it was at the press by the
/// horizontal drag times <see cref="scrollingSensitivity"/> (per pixel), kept within its ends.
/// </summary>
public class ThreeDScrollViewController : Component
{
    public ScrollRect scrollRect = null!;

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector3 mouseDownPos;

    /// <summary>Normalised position per pixel of horizontal drag.</summary>
    public float scrollingSensitivity = 0.01f;

    float positionAtPress;

    protected override void LateUpdate()
    {
        if (Input.GetPointerDown())
        {
            mouseDownPos = Input.MousePosition;
            positionAtPress = scrollRect.HorizontalNormalizedPosition;
            return;
        }
        if (!Input.GetPointer()) return;
        float drag = Input.MousePosition.X - mouseDownPos.X;
        scrollRect.HorizontalNormalizedPosition = Mathf.Clamp01(positionAtPress + drag * scrollingSensitivity);
    }
}
