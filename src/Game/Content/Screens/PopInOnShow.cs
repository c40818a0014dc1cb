using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Screens;

/// <summary>Bounces a dialog's panel up to full size each time its screen starts to show, in game time.</summary>
public sealed class PopInOnShow : Component
{
    public CanvasGroupVisibility visibility = null!;

    public RectTransform panel = null!;

    /// <summary>The panel's scale when the bounce begins.</summary>
    public float startScale = 0.8f;

    public float seconds = 0.35f;

    protected override void Awake() => visibility.onStartShow.Subscribe(PopIn);

    protected override void OnDestroy() => visibility.onStartShow.Unsubscribe(PopIn);

    void PopIn()
    {
        Tweens.Kill(panel);
        panel.LocalScale = new Vector3(startScale, startScale, 1f);
        panel.ScaleTo(Vector3.One, seconds).SetEase(Ease.OutBack);
    }
}
