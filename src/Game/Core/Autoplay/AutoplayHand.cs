using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Core.Autoplay;

/// <summary>
/// The autoplayer's finger on the real pointer path: a tap is a press for one frame, released where it went down.
/// Like a player it reads a screen for a moment before pressing on; one reading serves every player, so a button
/// that a dialog covers and then uncovers is read afresh. It can also stop the game instead of tapping one button,
/// so a picture of the last frame shows the moment before. A finger can also stay down across turns, moving where a
/// drag goes, until it is lifted.
/// </summary>
public sealed class AutoplayHand
{
    readonly Vector3[] corners = new Vector3[4];
    bool pressed;
    bool holding;
    Vector2 pressPoint;
    Button? reading;
    float readingSince;

    /// <summary>Seconds a button is read before <see cref="TapAfterReading"/> taps it.</summary>
    public float ReadingSeconds { get; set; } = 1f;

    /// <summary>The name of a button the hand quits the game instead of tapping, or null.</summary>
    public string? QuitInsteadOfTapping { get; set; }

    public int Taps { get; private set; }

    /// <summary>
    /// Whether the players accept offers paid by a rewarded ad where one leads on (the VIP's bonus). Off, they
    /// decline them: an ad runs on real time, which a run counted in frames may not have.
    /// </summary>
    public bool WatchesAds { get; set; }

    /// <summary>A finger is down and stays down: a hold or a drag in progress.</summary>
    public bool IsHolding => holding;

    /// <summary>Lifts a finger that went down last frame; true when it did, and the frame is spent.</summary>
    public bool Release()
    {
        if (!pressed) return false;
        ScriptedPointer.Set(pressPoint, false);
        pressed = false;
        return true;
    }

    /// <summary>A tap on a point of the screen (a jar in a dock, a piece of food), released the next frame.</summary>
    public void TapAt(Vector2 screenPoint)
    {
        Lift();
        pressPoint = screenPoint;
        ScriptedPointer.Set(pressPoint, true);
        pressed = true;
        Taps++;
    }

    /// <summary>Puts the finger down at a point, or moves it there while it is down; it stays down until <see cref="Lift"/>.</summary>
    public void Hold(Vector2 screenPoint)
    {
        pressPoint = screenPoint;
        ScriptedPointer.Set(pressPoint, true);
        holding = true;
    }

    /// <summary>Lifts a finger that <see cref="Hold"/> put down.</summary>
    public void Lift()
    {
        if (!holding) return;
        ScriptedPointer.Set(pressPoint, false);
        holding = false;
    }

    public void Tap(Button button)
    {
        Lift();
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

    /// <summary>Where a point of the world shows on the screen through the main camera, or null when it is behind the camera.</summary>
    public static Vector2? ScreenPoint(Vector3 world)
    {
        var camera = VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;
        if (camera is null) return null;
        var point = camera.WorldToScreenPoint(world);
        return point.Z > 0f ? new Vector2(point.X, point.Y) : null;
    }

    /// <summary>-1 for a point left of the view's edge band, 1 for one right of it, null for one well inside: which way a dock must be swiped to bring it in.</summary>
    public static float? OffScreenSide(Vector3 world)
    {
        var camera = VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;
        if (camera is null) return null;
        float x = camera.WorldToViewportPoint(world).X;
        return x < 0.1f ? -1f : x > 0.9f ? 1f : null;
    }

    /// <summary>The shown, tappable button of that name anywhere in the scene.</summary>
    public static Button? FindButton(string name)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && button.IsInteractable()) return button;
        return null;
    }
}
