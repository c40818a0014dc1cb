using System.Collections;
using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// A full-screen cover that fades in over the screen and out again. While it shows it catches every touch, so
/// nothing under it can be pressed; once faded out it lets them through. It keeps whatever colour its last fade left.
/// </summary>
public class TransitionCanvas : Component
{
    public float showTime = 0.5f;
    public float hideTime = 0.5f;
    public Image? coverImage;

    /// <summary>The image's colour with alpha 0: the cover faded out.</summary>
    public Color hideColor;

    /// <summary>The image's colour with alpha 1: the cover fully up.</summary>
    public Color orgColor;

    protected override void Awake()
    {
        coverImage ??= GetComponent<Image>();
        var colour = coverImage?.Color ?? Color.Black;
        orgColor = colour with { A = 1f };
        hideColor = colour with { A = 0f };
    }

    /// <summary>Fades the cover in over <see cref="showTime"/>, catching touches from its first frame.</summary>
    public IEnumerator ShowCR()
    {
        var image = Image;
        image.RaycastTarget = true;
        yield return CommonCoroutine.LerpFactor(showTime, f => image.Color = hideColor + (orgColor - hideColor) * Mathf.Clamp01(f));
    }

    /// <summary>Fades the cover out over <see cref="hideTime"/>, letting touches through once it has gone.</summary>
    public IEnumerator HideCR()
    {
        var image = Image;
        yield return CommonCoroutine.LerpFactor(hideTime, f => image.Color = orgColor + (hideColor - orgColor) * Mathf.Clamp01(f));
        image.RaycastTarget = false;
    }

    Image Image => coverImage ?? throw new InvalidOperationException($"screen cover '{Name}' has no image to fade");
}
