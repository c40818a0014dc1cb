/*
 * Splits an instruction into two text lines, places them, and hands the fading in or out to a
 * CanvasGroupVisibility. Both show methods go through Fill, which writes the state and texts
 * before the group is made visible. Update then watches for a pointer press and hides the banner
 * if that showing allowed it. Awake must run before the first show, because it records the
 * laid-out positions Fill falls back on.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Runner;
using Cindervale;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Core.Hud;

/// <summary>
/// The two-line instruction banner. Its content is one string with the lines split at "/", shown in upper case. The
/// first banner in the scene is the one; a later one removes itself.
/// </summary>
public class CTAController : Component, IInstructionText
{
    static CTAController? instance;

    public CanvasGroupVisibility canvasGroupVisibility = null!;
    public Text CTAText = null!;
    public Text secondCTAText = null!;
    public bool isShowingCTA;
    public bool autoHideCTAWhenTouchScreen;

    Vector2 originalMainCTAAnchoredPosition;
    Vector2 originalSecondCTAAnchoredPosition;

    /// <summary>
    /// Reads as null once the held banner is no longer alive, so a stale reference can't block a
    /// new banner in Awake.
    /// </summary>
    public static CTAController? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>()!;
        originalMainCTAAnchoredPosition = CTAText.RectTransform.AnchoredPosition;
        originalSecondCTAAnchoredPosition = secondCTAText.RectTransform.AnchoredPosition;
    }

    protected override void OnDestroy()
    {
        // The comparison matters when a duplicate is destroyed: it must not clear the reference to
        // the banner that stays.
        if (instance == this) instance = null;
    }

    // A host that ends leaves its objects behind; the next host's first instance must still become the one.
    protected override void OnApplicationQuit()
    {
        if (instance == this) instance = null;
    }

    public void Show(string content, Vector2? mainCTAAnchoredPosition = null, Vector2? secondCTAAnchoredPosition = null, bool autoHideWhenTouchScreen = true)
    {
        Fill(content, mainCTAAnchoredPosition, secondCTAAnchoredPosition, autoHideWhenTouchScreen);
        canvasGroupVisibility.Show();
    }

    public void ShowImmediately(string content, Vector2? mainCTAAnchoredPosition = null, Vector2? secondCTAAnchoredPosition = null, bool autoHideWhenTouchScreen = true)
    {
        Fill(content, mainCTAAnchoredPosition, secondCTAAnchoredPosition, autoHideWhenTouchScreen);
        canvasGroupVisibility.ShowImmediately();
    }

    public void Hide()
    {
        isShowingCTA = false;
        canvasGroupVisibility.Hide();
    }

    public void HideImmediately()
    {
        isShowingCTA = false;
        canvasGroupVisibility.HideImmediately();
    }

    protected override void Update()
    {
        // HideImmediately clears isShowingCTA, so later presses do nothing until the next show.
        if (isShowingCTA && autoHideCTAWhenTouchScreen && Input.GetPointerDown()) HideImmediately();
    }

    void Fill(string content, Vector2? mainPosition, Vector2? secondPosition, bool autoHide)
    {
        isShowingCTA = true;
        autoHideCTAWhenTouchScreen = autoHide;
        // A position passed in lasts for one showing; the next call without one returns the line
        // to its recorded place.
        CTAText.RectTransform.AnchoredPosition = mainPosition ?? originalMainCTAAnchoredPosition;
        secondCTAText.RectTransform.AnchoredPosition = secondPosition ?? originalSecondCTAAnchoredPosition;
        int slash = content.IndexOf('/');
        if (slash < 0)
        {
            CTAText.Value = content.ToUpperInvariant();
            secondCTAText.Value = string.Empty;
            return;
        }
        // Text after a second slash is dropped: "cut/slice/now" has slashes at 3 and 9, giving
        // "CUT" and "SLICE". With one slash, the second line takes the whole remainder.
        int second = content.IndexOf('/', slash + 1);
        CTAText.Value = content[..slash].ToUpperInvariant();
        secondCTAText.Value = (second < 0 ? content[(slash + 1)..] : content[(slash + 1)..second]).ToUpperInvariant();
    }
}
