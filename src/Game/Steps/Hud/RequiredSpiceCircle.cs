using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hud;

/// <summary>One item of the requirement panel: its picture, its name, and a green ring for wanted or a red one for not wanted.</summary>
public class RequiredSpiceCircle : Component
{
    public Image? spiceImage;
    public Text? spiceText;
    public GameObject? forbiddenOutline;
    public GameObject? requiredOutline;

    public void Setup(Sprite? sprite, bool isForbiddenOutline, string content)
    {
        if (spiceText is not null) spiceText.Value = content.ToUpperInvariant();
        if (spiceImage is not null && sprite is not null) spiceImage.Sprite = sprite;
        forbiddenOutline?.SetActive(isForbiddenOutline);
        requiredOutline?.SetActive(!isForbiddenOutline);
    }

    public void SetColor(Color color)
    {
        if (spiceText is not null) spiceText.Color = color;
    }
}
