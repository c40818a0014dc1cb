using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>Jitters a UI element around where it was placed while switched on, every frame, even while the game is paused.</summary>
public class SimpleShaker : Component
{
    /// <summary>How far it strays, in canvas units.</summary>
    public float amplitude = 6f;

    RectTransform rectTransform = null!;
    bool isShaking;
    Vector2 startPos;

    protected override void Awake()
    {
        rectTransform = (RectTransform)Transform;
        startPos = rectTransform.AnchoredPosition;
    }

    protected override void Update()
    {
        if (!isShaking) return;
        var direction = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        float length = direction.Magnitude;
        direction = length > 1e-5f ? direction / length : Vector2.Zero;
        rectTransform.AnchoredPosition = startPos + direction * amplitude;
    }

    public void SetShaking(bool isShaking)
    {
        this.isShaking = isShaking;
        if (!isShaking) rectTransform.AnchoredPosition = startPos;
    }
}
