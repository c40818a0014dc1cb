using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// A demonstration player. It looks at the screen as a player would, a few times a second, and taps through the
/// real pointer path: Next (or the result screen's plain collect) when it shows, Flip once the face on the pan has
/// cooked half the ordered time, the frying's Next after the other half, and whatever button a tutorial points at
/// while it pauses the game; the rate-us prompt it answers "not now". It waits while the loading cover is up. It can
/// also stop the game just before its first flip, so a picture of the last frame shows a steak searing.
/// </summary>
public class Autoplayer : Component
{
    const float LookInterval = 0.1f;

    /// <summary>Seconds on each face for the doneness ordered; the means of the frying clocks' ranges.</summary>
    public float mediumRareFaceSeconds = 4.5f;
    public float mediumFaceSeconds = 7f;
    public float wellFaceSeconds = 9f;

    /// <summary>Seconds a screen with a Next button is read before Next is tapped.</summary>
    public float readingSeconds = 1f;

    readonly Vector3[] corners = new Vector3[4];
    float nextLook;
    bool pressed;
    Vector2 pressPoint;
    Button? fryingFlip;
    float faceStarted;
    int flips;
    Button? readingNext;
    float readingSince;

    /// <summary>Quit the game instead of making the first flip.</summary>
    public bool quitBeforeFirstFlip;

    public int Taps { get; private set; }

    protected override void Update()
    {
        if (pressed)
        {
            // A tap is a press for one frame, released where it went down.
            ScriptedPointer.Set(pressPoint, false);
            pressed = false;
            return;
        }
        // Real time: a tutorial that pauses the game waits for exactly these taps.
        if (Time.UnscaledTime < nextLook) return;
        nextLook = Time.UnscaledTime + LookInterval;
        if (LoadingUI.Instance is { } cover && cover.canvasGroupVisibility._Container.GameObject.ActiveInHierarchy) return;
        if (FindFryingButton(FryingTemplate.FlipButtonName) is { } flip)
        {
            Fry(flip);
            return;
        }
        fryingFlip = null;
        // The plain collect on the result screen: a demonstration does not watch ads, nor rate the game.
        var next = FindButton("Later Button") ?? FindButton("Next") ?? FindButton("Collect Button");
        if (next != readingNext)
        {
            readingNext = next;
            readingSince = Time.UnscaledTime;
            return;
        }
        if (next is not null && Time.UnscaledTime - readingSince >= readingSeconds)
        {
            Tap(next);
            readingNext = null;
        }
    }

    void Fry(Button flip)
    {
        if (Time.TimeScale == 0f)
        {
            // A tutorial has paused the game and shows the one button it wants.
            if (flip.IsInteractable()) FlipOrQuit(flip);
            else if (FindButton(FryingTemplate.NextButtonName) is { } shown) Tap(shown);
            flips = 1;
            faceStarted = Time.TimeSinceStart + 0.5f;
            return;
        }
        if (fryingFlip != flip)
        {
            fryingFlip = flip;
            faceStarted = Time.TimeSinceStart;
            flips = 0;
        }
        float face = FaceSeconds(flip.GetComponentInParent<JexStep>()?.CookData);
        if (Time.TimeSinceStart - faceStarted < face) return;
        if (flips == 0)
        {
            FlipOrQuit(flip);
            flips = 1;
            // The flip itself takes a moment in which neither face cooks.
            faceStarted = Time.TimeSinceStart + 0.5f;
            return;
        }
        if (FindButton(FryingTemplate.NextButtonName) is { } done) Tap(done);
    }

    void FlipOrQuit(Button flip)
    {
        if (quitBeforeFirstFlip) Application.Quit();
        else Tap(flip);
    }

    float FaceSeconds(JexStep.JexCookData? cookData)
    {
        DonenessLevel? ordered = null;
        cookData?.GetData(CookDataConst.DONENESS_REQ, out ordered);
        return ordered switch
        {
            DonenessLevel.Rare or DonenessLevel.MediumRare => mediumRareFaceSeconds,
            DonenessLevel.Well or DonenessLevel.MediumWell => wellFaceSeconds,
            _ => mediumFaceSeconds,
        };
    }

    // The flip button counts while it is shown, also when a tutorial has it waiting.
    Button? FindFryingButton(string name)
    {
        foreach (var button in FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && (button.IsInteractable() || Time.TimeScale == 0f || fryingFlip == button)) return button;
        return null;
    }

    Button? FindButton(string name)
    {
        foreach (var button in FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && button.IsInteractable()) return button;
        return null;
    }

    void Tap(Button button)
    {
        button.RectTransform.GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        pressPoint = new Vector2(center.X, center.Y);
        ScriptedPointer.Set(pressPoint, true);
        pressed = true;
        Taps++;
    }
}
