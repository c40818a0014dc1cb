using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour without one) over its rectangle: stretched, nine-sliced by the sprite's border, or
/// filled as a bar or a dial by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Sprite pixels per canvas unit at a multiplier of 1 (sprites made at 100 pixels per unit map one to one).</summary>
    public const float ReferencePixelsPerUnit = 100f;

    Sprite? sprite;
    ImageType type;
    bool preserveAspect;
    bool fillCenter = true;
    FillMethod fillMethod = FillMethod.Radial360;
    float fillAmount = 1f;
    int fillOrigin;
    bool fillClockwise = true;
    float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    /// <summary>Keeps the sprite's width-to-height ratio inside the rectangle (simple and filled images), placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    /// <summary>Draws the middle of a sliced image (off leaves a frame).</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>How much of a filled image shows, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, Mathf.Clamp01(value));
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for what each number names.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    /// <summary>Radial fills turn clockwise from their origin (true) or the other way.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>Scales a sliced image's border down (above 1) or up (below 1).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => Set(ref pixelsPerUnitMultiplier, MathF.Max(value, 0.01f));
    }

    public override Texture2D MainTexture => sprite is { IsAlive: true } alive ? alive.Texture : Texture2D.White;

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        float unitsPerPixel = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        RectTransform.SizeDelta = sprite.Rect.Size * unitsPerPixel;
    }

    protected override void OnPopulateMesh(UIMesh target)
    {
        Rect rect = RectTransform.Rect;
        Sprite? shown = sprite is { IsAlive: true } alive ? alive : null;
        Rect uv = shown?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        var white = new Color32(255, 255, 255, 255);
        if (shown is not null && preserveAspect && type != ImageType.Sliced) rect = FitAspect(rect, shown.Rect.Size);
        switch (type)
        {
            case ImageType.Sliced when shown is not null && shown.HasBorder:
                float unitsPerPixel = ReferencePixelsPerUnit / (shown.PixelsPerUnit * pixelsPerUnitMultiplier);
                Vector4 border = shown.Border;
                var uvBorder = new Vector4(border.X / shown.Texture.Width, border.Y / shown.Texture.Height,
                    border.Z / shown.Texture.Width, border.W / shown.Texture.Height);
                ImageGeometry.Sliced(target, rect, uv, border * unitsPerPixel, uvBorder, white, fillCenter);
                break;
            case ImageType.Filled when fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                ImageGeometry.Linear(target, rect, uv, white, fillMethod == FillMethod.Vertical, fillOrigin, fillAmount);
                break;
            case ImageType.Filled:
                ImageGeometry.Radial(target, rect, uv, white, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                target.AddQuad(rect.Min, rect.Max, uv.Min, uv.Max, white);
                break;
        }
    }

    Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y, rectRatio = rect.Width / rect.Height;
        Vector2 pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float height = rect.Width / spriteRatio;
            rect.Y += (rect.Height - height) * pivot.Y;
            rect.Height = height;
        }
        else
        {
            float width = rect.Height * spriteRatio;
            rect.X += (rect.Width - width) * pivot.X;
            rect.Width = width;
        }
        return rect;
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
