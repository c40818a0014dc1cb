using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Autoplay;

/// <summary>
/// The autoplayer's finger on the real pointer path: a tap is a press for one frame, released where it went down.
/// It can also stop the game instead of tapping one button, so a picture of the last frame shows the moment before.
/// </summary>
public sealed class AutoplayHand
{
    readonly Vector3[] corners = new Vector3[4];
    bool pressed;
    Vector2 pressPoint;

    /// <summary>The name of a button the hand quits the game instead of tapping, or null.</summary>
    public string? QuitInsteadOfTapping { get; set; }

    public int Taps { get; private set; }

    /// <summary>Lifts a finger that went down last frame; true when it did, and the frame is spent.</summary>
    public bool Release()
    {
        if (!pressed) return false;
        ScriptedPointer.Set(pressPoint, false);
        pressed = false;
        return true;
    }

    public void Tap(Button button)
    {
        if (button.Name == QuitInsteadOfTapping)
        {
            Application.Quit();
            return;
        }
        button.RectTransform.GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        pressPoint = new Vector2(center.X, center.Y);
        ScriptedPointer.Set(pressPoint, true);
        pressed = true;
        Taps++;
    }

    /// <summary>The shown, tappable button of that name anywhere in the scene.</summary>
    public static Button? FindButton(string name)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && button.IsInteractable()) return button;
        return null;
    }
}
