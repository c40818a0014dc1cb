namespace Sizzle.Engine.UI;

/// <summary>
/// One dot per page under its own object (a layout group there lines them up), the current page's dot in
/// <see cref="ActiveColor"/>. Dots are made from <see cref="DotTemplate"/> as more pages need them and are hidden,
/// never destroyed, when fewer do, so that a row of tabs with different page counts reuses them.
/// </summary>
public sealed class PageDots : Component
{
    /// <summary>The dot copied for each new page; it may be an inactive object of its own.</summary>
    public Image? DotTemplate { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InactiveColor { get; set; } = new(1f, 1f, 1f, 0.4f);

    /// <summary>The dots made so far, first page first.</summary>
    public List<Image> Dots { get; } = new();

    /// <summary>Shows exactly <paramref name="count"/> dots, making the missing ones.</summary>
    public void Show(int count)
    {
        foreach (var dot in Dots) dot.GameObject.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            if (Dots.Count <= i)
            {
                if (DotTemplate is null) throw new InvalidOperationException($"the page dots '{Name}' need a dot template to show {count} dots");
                var made = Instantiate(DotTemplate, Transform);
                made.Transform.LocalScale = Vector3.One;
                Dots.Add(made);
            }
            Dots[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Colours every dot inactive and the dot of <paramref name="page"/> (from 1) active, when there is one.</summary>
    public void Highlight(int page)
    {
        foreach (var dot in Dots) dot.Color = InactiveColor;
        if (page >= 1 && page <= Dots.Count) Dots[page - 1].Color = ActiveColor;
    }
}
