using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>Draws a texture (a painted one, a camera snapshot) over its rectangle, showing <see cref="UvRect"/> of it.</summary>
public sealed class RawImage : Graphic
{
    Rect uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture { get; set; }

    /// <summary>The rectangle of the texture shown, in texture coordinates from the bottom-left.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (uvRect.Equals(value)) return;
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D MainTexture => Texture is { IsAlive: true } alive ? alive : Texture2D.White;

    protected override void OnPopulateMesh(UIMesh target)
    {
        Rect rect = RectTransform.Rect;
        target.AddQuad(rect.Min, rect.Max, uvRect.Min, uvRect.Max, new Color32(255, 255, 255, 255));
    }
}
