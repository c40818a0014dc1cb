using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Hud;

/// <summary>
/// The fading trail behind the drag hint's figure: a row of dots laid on the figure's last positions, each smaller
/// and fainter than the one before. The dots are made once; a frame only moves and tints them.
/// </summary>
public class HintTrail : Component
{
    /// <summary>The figure whose path is drawn.</summary>
    public RectTransform target = null!;

    /// <summary>The dots from the newest to the oldest, siblings laid out under the figure.</summary>
    public List<Image> dots = new();

    /// <summary>Frames between two dots: a longer spacing draws a longer trail with the same dots.</summary>
    public int framesPerDot = 2;

    public Color color = new(1f, 1f, 1f, 0.7f);

    Vector2[] history = [];
    int newest;
    int recorded;

    /// <summary>Forgets the path: the trail grows again from the figure's position.</summary>
    public void Clear()
    {
        recorded = 0;
        foreach (var dot in dots) dot.Enabled = false;
    }

    protected override void LateUpdate()
    {
        // Sized on first use, so dots added after the component are counted.
        int length = Math.Max(1, (dots.Count + 1) * framesPerDot);
        if (history.Length != length)
        {
            history = new Vector2[length];
            recorded = 0;
        }
        newest = (newest + 1) % history.Length;
        history[newest] = target.AnchoredPosition;
        recorded = Math.Min(recorded + 1, history.Length);
        for (int k = 0; k < dots.Count; k++)
        {
            int age = (k + 1) * framesPerDot;
            var dot = dots[k];
            dot.Enabled = age < recorded;
            if (!dot.Enabled) continue;
            float fade = 1f - (float)k / dots.Count;
            dot.RectTransform.AnchoredPosition = history[(newest - age + history.Length) % history.Length];
            dot.RectTransform.LocalScale = Vector3.One * (0.35f + 0.65f * fade);
            dot.Color = color with { A = color.A * fade * fade };
        }
    }
}
