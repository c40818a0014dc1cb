/*
 * Draws one bracket place and animates its two changes, being crossed out and sending its portrait
 * to another cell. ResetUI puts the cell in its unknown state, and SetupUI then fills in a
 * contestant; SetupUI can turn the eliminated sign on but not off, so a reused cell needs ResetUI
 * first. PlayEliminatingAnimation and MoveTo share one routine field, so starting either stops the
 * other. On an inactive cell both skip the animation and go straight to their outcome.
 */
using System.Collections;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// One place on the bracket board: an unknown placeholder, a bot with its portrait, or the player in the player's
/// colours; it can be crossed out and can send its portrait up to the cell of the next round.
/// </summary>
public class RankingCell : Component
{
    public const string PlaceholderName = "UNKNOWN";

    public Image? avatarImage;

    /// <summary>Shown in a contestant's place while, or when, its portrait cannot be had.</summary>
    public Sprite? placeholderAvatar;

    /// <summary>Fills a place whose contestant is not known yet, where the portrait would stand.</summary>
    public GameObject? unknownMark;
    /// <summary>
    /// The copy that flies in MoveTo, so the real portrait stays in place; without it MoveTo calls
    /// back at once.
    /// </summary>
    public Image? cloneAvatarImage;
    public Image? backgroundImage;
    public Image? playerAvatarImage;
    public Image? outlineImage;
    public Image? nameBoxImage;
    public GameObject? playerElementBox;
    public GameObject? startImage;
    public Text? nameText;
    public GameObject? nameBox;
    public CanvasGroup? eliminatedSign;
    public bool isHideNameText;
    /// <summary>
    /// Shapes both the cross-out and the portrait's flight, so a change here alters the two
    /// together.
    /// </summary>
    public AnimationCurve eliminatingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float eliminatingDuration = 0.5f;
    public float movingDuration = 0.5f;
    public float eliminatingStartScale = 1.5f;
    /// <summary>
    /// Tints the player's name box as well as the background; other contestants' name boxes take
    /// normalOutlineColor.
    /// </summary>
    public Color playerBGColor = new(1f, 0.78f, 0.3f, 1f);
    public Color normalBGColor = new(0.95f, 0.93f, 0.9f, 1f);
    public Color playerOutlineColor = new(0.85f, 0.38f, 0.1f, 1f);
    public Color normalOutlineColor = new(0.42f, 0.36f, 0.33f, 1f);

    Routine? animation;

    /// <summary>True while the cell shows the player (for tests and the autoplayer).</summary>
    public bool ShowsPlayer { get; private set; }

    /// <summary>
    /// Already true when the cross-out starts, since the sign is activated before its first frame.
    /// </summary>
    public bool ShowsEliminated => eliminatedSign is { } sign && sign.GameObject.ActiveSelf;

    public string ShownName => nameText?.Value ?? string.Empty;

    public void ResetUI()
    {
        SetActive(avatarImage, false);
        SetActive(playerAvatarImage, false);
        unknownMark?.SetActive(true);
        Tint(backgroundImage, normalBGColor);
        Tint(nameBoxImage, normalOutlineColor);
        Tint(outlineImage, normalOutlineColor);
        EnablePlayerElement(false);
        if (nameText is not null) nameText.Value = PlaceholderName;
        if (eliminatedSign is not null) eliminatedSign.GameObject.SetActive(false);
        ShowsPlayer = false;
    }

    public void SetupUI(ContestantData contestantData, bool isEliminated)
    {
        // The player is recognised by this exact name, compared before the text is upper-cased for
        // display.
        bool isPlayer = contestantData.name == "You";
        ShowsPlayer = isPlayer;
        if (avatarImage is not null) avatarImage.Sprite = contestantData.icon ?? placeholderAvatar;
        // A player without an icon keeps the sprite already set on playerAvatarImage rather than
        // getting the placeholder.
        if (playerAvatarImage is not null && isPlayer && contestantData.icon is not null) playerAvatarImage.Sprite = contestantData.icon;
        if (nameText is not null) nameText.Value = contestantData.name.ToUpperInvariant();
        Tint(backgroundImage, isPlayer ? playerBGColor : normalBGColor);
        Tint(nameBoxImage, isPlayer ? playerBGColor : normalOutlineColor);
        Tint(outlineImage, isPlayer ? playerOutlineColor : normalOutlineColor);
        EnablePlayerElement(isPlayer);
        SetActive(playerAvatarImage, isPlayer);
        SetActive(avatarImage, !isPlayer);
        unknownMark?.SetActive(false);
        // An earlier elimination appears finished, at full alpha and normal size, with no
        // animation.
        if (isEliminated && eliminatedSign is not null)
        {
            eliminatedSign.GameObject.SetActive(true);
            eliminatedSign.Alpha = 1f;
            eliminatedSign.Transform.LocalScale = Vector3.One;
        }
    }

    public void EnablePlayerElement(bool isEnable)
    {
        // The name text's visibility is read only at this moment, so showing or hiding the name
        // box later does not update this element until the next call.
        if (playerElementBox is not null) playerElementBox.SetActive(isEnable && nameText is not null && nameText.GameObject.ActiveInHierarchy);
        startImage?.SetActive(isEnable);
    }

    public void EnableNameText() => nameBox?.SetActive(!isHideNameText);

    public void PlayEliminatingAnimation()
    {
        StopAnimation();
        if (eliminatedSign is null) return;
        eliminatedSign.GameObject.SetActive(true);
        if (IsActiveAndEnabled) animation = StartRoutine(CR_Eliminate(eliminatedSign));
        else ShowSign(eliminatedSign, 1f);
    }

    IEnumerator CR_Eliminate(CanvasGroup sign)
    {
        // A zero duration skips the loop, so the division never sees it; the call after the loop
        // lands the sign on its final state.
        for (float elapsed = 0f; elapsed < eliminatingDuration; elapsed += Time.DeltaTime)
        {
            ShowSign(sign, elapsed / eliminatingDuration);
            yield return null;
        }
        ShowSign(sign, 1f);
        animation = null;
    }

    void ShowSign(CanvasGroup sign, float t)
    {
        float shape = eliminatingCurve.Evaluate(t);
        sign.Alpha = Math.Clamp(shape, 0f, 1f);
        // Shrinks from the start scale to 1 as the sign fades in: with 1.5 and a shape of 0.5, the
        // scale is 1.5 - 0.5 * 0.5 = 1.25 at alpha 0.5.
        float scale = eliminatingStartScale + (1f - eliminatingStartScale) * Math.Clamp(shape, 0f, 1f);
        sign.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Flies a copy of this cell's portrait onto <paramref name="cell"/>'s, then calls back.</summary>
    public void MoveTo(RankingCell cell, Action? callback)
    {
        StopAnimation();
        Log.Info($"[Competition] move to {cell.GameObject.Name}");
        // Calling back here keeps a caller that waits for the flight from stalling when none can
        // run.
        if (cloneAvatarImage is null || !IsActiveAndEnabled)
        {
            callback?.Invoke();
            return;
        }
        animation = StartRoutine(CR_Move(cell, callback));
    }

    IEnumerator CR_Move(RankingCell cell, Action? callback)
    {
        var clone = cloneAvatarImage!;
        var source = (ShowsPlayer ? playerAvatarImage : avatarImage) ?? avatarImage;
        clone.Sprite = source?.Sprite;
        clone.GameObject.SetActive(true);
        var rect = clone.RectTransform;
        // With both anchors on one point, SizeDelta is the clone's actual size, which the loop
        // relies on.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        Vector3 start = (source ?? clone).Transform.Position;
        var target = (cell.avatarImage ?? cell.cloneAvatarImage ?? clone).Transform;
        Vector2 startSize = GetComponent<RectTransform>()!.Rect.Size;
        Vector2 targetSize = cell.GetComponent<RectTransform>()!.Rect.Size;
        for (float t = 0f; t < 1f;)
        {
            // Time advances before the pose is set, so the last pass has t at 1 or more and is
            // drawn for a frame before the clone hides. With a duration of 0.5 and frames of 0.125
            // s, t goes 0.25, 0.5, 0.75, 1. The lower bound lets a zero duration finish without
            // dividing by zero.
            t += Time.DeltaTime / Math.Max(movingDuration, 1e-4f);
            float f = Math.Clamp(eliminatingCurve.Evaluate(t), 0f, 1f);
            // The target's position is read afresh each frame, so the flight still ends on it if
            // the board moves meanwhile.
            rect.Transform.Position = start + (target.Position - start) * f;
            rect.SizeDelta = startSize + (targetSize - startSize) * f;
            yield return null;
        }
        clone.GameObject.SetActive(false);
        // Cleared before the callback, so an animation the callback starts on this cell keeps its
        // own routine reference.
        animation = null;
        callback?.Invoke();
    }

    void StopAnimation()
    {
        if (animation is not null) StopRoutine(animation);
        animation = null;
    }

    static void SetActive(Graphic? graphic, bool active) => graphic?.GameObject.SetActive(active);

    static void Tint(Graphic? graphic, Color color)
    {
        if (graphic is not null) graphic.Color = color;
    }
}
