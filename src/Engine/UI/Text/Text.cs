namespace Sizzle.Engine.UI;

/// <summary>
/// A block of text in its rectangle: font, size (the em, in canvas units), colour, alignment, wrapping at the
/// rectangle's width, line spacing, best-fit sizing between a minimum and a maximum, and what happens to lines that do
/// not fit. With <see cref="RichText"/> on, tags colour, embolden and resize runs of it and show inline sprites (see the
/// tag list on the parser). Layout is redone only when something it depends on changed, so drawing an unchanged text
/// allocates nothing; <see cref="SetText"/> takes characters without making a string, for counters.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string? value = string.Empty;
    char[] characters = [];
    int length;
    Font font = Font.Default;
    float fontSize = 36f;
    FontStyle fontStyle;
    TextAnchor alignment = TextAnchor.UpperLeft;
    bool wrapping = true;
    TextOverflow overflow;
    float lineSpacing = 1f;
    bool richText = true;
    bool bestFit;
    float minSize = 10f;
    float maxSize = 72f;

    [NonSerialized] TextElement[] elements = [];
    [NonSerialized] int elementCount;
    [NonSerialized] bool parsed;
    [NonSerialized] int version;
    [NonSerialized] readonly TextLayout layout = new();
    [NonSerialized] readonly TextLayout measure = new();
    [NonSerialized] int laidOutVersion = -1;
    [NonSerialized] Rect laidOutRect;
    [NonSerialized] float shownSize;
    [NonSerialized] int layoutCount;
    [NonSerialized] int preferredWidthVersion = -1;
    [NonSerialized] float preferredWidth;
    [NonSerialized] int preferredHeightVersion = -1;
    [NonSerialized] float preferredHeightWidth;
    [NonSerialized] float preferredHeight;

    /// <summary>The text; setting the same string again costs nothing.</summary>
    public string Value
    {
        get => value ??= new string(characters, 0, length);
        set
        {
            value ??= string.Empty;
            if (this.value is not null && string.Equals(this.value, value, StringComparison.Ordinal)) return;
            SetText(value.AsSpan());
            this.value = value;
        }
    }

    /// <summary>Sets the text from characters without making a string (unchanged characters cost nothing).</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(characters.AsSpan(0, length))) return;
        if (characters.Length < text.Length) characters = new char[Math.Max(text.Length, characters.Length * 2)];
        text.CopyTo(characters);
        length = text.Length;
        value = null;
        Changed();
    }

    public Font Font
    {
        get => font;
        set => Set(ref font, value ?? Font.Default);
    }

    /// <summary>The em size in canvas units (the largest size with best fit).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(value, 0f));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Set(ref fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Breaks lines at the rectangle's width (off: lines run as long as they are).</summary>
    public bool Wrapping
    {
        get => wrapping;
        set => Set(ref wrapping, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Reads tags; off shows them as they are.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits its rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, MathF.Max(value, 1f));
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, MathF.Max(value, 1f));
    }

    /// <summary>The size the text is shown at: <see cref="FontSize"/>, or what best fit chose.</summary>
    public float ShownFontSize
    {
        get
        {
            EnsureLayout();
            return shownSize;
        }
    }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            if (preferredWidthVersion != Version)
            {
                Parse();
                measure.Run(elements.AsSpan(0, elementCount), font.Metrics, fontSize, fontStyle == FontStyle.Bold, float.PositiveInfinity, lineSpacing);
                preferredWidth = measure.Width;
                preferredWidthVersion = Version;
            }
            return preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = wrapping ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (preferredHeightVersion != Version || !preferredHeightWidth.Equals(width))
            {
                Parse();
                measure.Run(elements.AsSpan(0, elementCount), font.Metrics, fontSize, fontStyle == FontStyle.Bold, width, lineSpacing);
                preferredHeight = measure.Height;
                preferredHeightWidth = width;
                preferredHeightVersion = Version;
            }
            return preferredHeight;
        }
    }

    public float MinWidth => 0f;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The placed glyphs and inline sprites, laid out for the current rectangle.</summary>
    internal ReadOnlySpan<TextGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return layout.Glyphs;
        }
    }

    /// <summary>Counts changes that affect layout (the font's metrics included).</summary>
    int Version => version * 31 + font.MetricsVersion;

    /// <summary>Counts layouts, so the inline sprites' quads are rebuilt after each.</summary>
    protected override int MeshVersion
    {
        get
        {
            EnsureLayout();
            return layoutCount;
        }
    }

    /// <summary>The inline sprites' quads; glyphs are drawn by the backend from its font atlases.</summary>
    protected override void OnPopulateMesh(UIMesh target)
    {
        ReadOnlySpan<TextGlyph> glyphs = Glyphs;
        IFontMetrics metrics = font.Metrics;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly TextGlyph glyph = ref glyphs[i];
            if (glyph.Sprite is not { IsAlive: true } sprite) continue;
            float height = glyph.Size * (metrics.Ascent + metrics.Descent) * TextLayout.SpriteHeight;
            float width = height * sprite.Rect.Width / sprite.Rect.Height;
            float bottom = glyph.Baseline - glyph.Size * metrics.Descent * 0.8f;
            Rect uv = sprite.UvRect;
            var tint = glyph.HasColor ? glyph.Color : new Color32(255, 255, 255, 255);
            target.AddQuad(new Vector2(glyph.X, bottom), new Vector2(glyph.X + width, bottom + height), uv.Min, uv.Max, tint);
        }
    }

    /// <summary>Inline sprites all come from the UI atlas.</summary>
    public override Sizzle.Engine.Rendering.Texture2D MainTexture => UiAtlas.Texture;

    void EnsureLayout()
    {
        Rect rect = RectTransform.Rect;
        if (laidOutVersion == Version && laidOutRect.Equals(rect)) return;
        Parse();
        ReadOnlySpan<TextElement> parsedElements = elements.AsSpan(0, elementCount);
        IFontMetrics metrics = font.Metrics;
        bool bold = fontStyle == FontStyle.Bold;
        float wrapWidth = wrapping ? rect.Width : float.PositiveInfinity;
        float size = fontSize;
        if (bestFit)
        {
            int low = (int)MathF.Ceiling(MathF.Min(minSize, maxSize)), high = (int)MathF.Floor(maxSize);
            size = low;
            while (low <= high)
            {
                int middle = (low + high) / 2;
                layout.Run(parsedElements, metrics, middle, bold, wrapWidth, lineSpacing);
                bool fits = layout.Height <= rect.Height + 1e-3f && layout.Width <= rect.Width + 1e-3f;
                if (fits)
                {
                    size = middle;
                    low = middle + 1;
                }
                else
                {
                    high = middle - 1;
                }
            }
        }
        layout.Run(parsedElements, metrics, size, bold, wrapWidth, lineSpacing);
        layout.Place(rect, alignment, overflow, lineSpacing, metrics);
        shownSize = size;
        laidOutVersion = Version;
        laidOutRect = rect;
        layoutCount++;
    }

    void Parse()
    {
        if (parsed) return;
        elementCount = UI.RichText.Parse(characters.AsSpan(0, length), richText, ref elements);
        parsed = true;
    }

    void Changed()
    {
        version++;
        parsed = false;
        SetVerticesDirty();
    }

    void Set<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue)) return;
        field = newValue;
        Changed();
    }
}
