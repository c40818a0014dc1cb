using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Autoplay;

/// <summary>
/// The autoplayer's finger on the real pointer path: a tap is a press for one frame, released where it went down.
/// Like a player it reads a screen for a moment before pressing on; one reading serves every player, so a button
/// that a dialog covers and then uncovers is read afresh. It can also stop the game instead of tapping one button,
/// so a picture of the last frame shows the moment before.
/// </summary>
public sealed class AutoplayHand
{
    readonly Vector3[] corners = new Vector3[4];
    bool pressed;
    Vector2 pressPoint;
    Button? reading;
    float readingSince;

    /// <summary>Seconds a button is read before <see cref="TapAfterReading"/> taps it.</summary>
    public float ReadingSeconds { get; set; } = 1f;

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
        TapAt(new Vector2(center.X, center.Y));
    }

    /// <summary>Taps a point of the game area (pixels, y up): something in the world under it.</summary>
    public void TapAt(Vector2 point)
    {
        pressPoint = point;
        ScriptedPointer.Set(pressPoint, true);
        pressed = true;
        Taps++;
    }

    /// <summary>True while a finger put down by <see cref="Hold"/> has not been lifted.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Puts a finger down at a point, or moves the finger already down there, and keeps it down across turns: a drag.</summary>
    public void Hold(Vector2 point)
    {
        ScriptedPointer.Set(point, true);
        pressPoint = point;
        IsHolding = true;
    }

    /// <summary>Lifts a finger put down by <see cref="Hold"/> where it is.</summary>
    public void Lift()
    {
        if (!IsHolding) return;
        ScriptedPointer.Set(pressPoint, false);
        IsHolding = false;
    }

    /// <summary>Taps <paramref name="button"/> (null when none shows) once it has shown for the reading time, counted in real time.</summary>
    public void TapAfterReading(Button? button)
    {
        if (button != reading)
        {
            reading = button;
            readingSince = Time.UnscaledTime;
            return;
        }
        if (button is not null && Time.UnscaledTime - readingSince >= ReadingSeconds)
        {
            Tap(button);
            reading = null;
        }
    }

    /// <summary>The shown, tappable button of that name anywhere in the scene.</summary>
    public static Button? FindButton(string name)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && button.IsInteractable()) return button;
        return null;
    }
}
