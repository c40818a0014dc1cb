using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>A read-out of the seasoning step's coverage: a line of text and the texture it measures.</summary>
public class SeasoningDebugging : Component
{
    public Text? debugText;
    public RawImage? debugRawImage;

    public void Init(Texture2D texture, string text)
    {
        if (debugRawImage is not null) debugRawImage.Texture = texture;
        SetText(text);
    }

    public void SetText(string text)
    {
        if (debugText is not null) debugText.Value = text;
    }
}
