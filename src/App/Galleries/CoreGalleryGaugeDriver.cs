using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using ProgressBar = BPX.ProgressBar;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.App.Galleries;

/// <summary>
/// Plays the gallery's gauge: slides it in, fills it and judges the fill at a few stops in turn, showing each
/// verdict for a while. A press on the gauge takes over: the fill grows while held and is judged on release.
/// </summary>
internal sealed class CoreGalleryGaugeDriver : Component, IPointerDownHandler, IPointerUpHandler
{
    const float FillSpeed = 0.4f;
    const float VerdictTime = 3.2f;
    static readonly float[] stops = [0.72f, 0.56f, 0.87f, 0.4f];

    public ProgressBar gauge = null!;
    public ProgressBarBasedTextController verdict = null!;
    public Vector3 perfectRange;
    public Vector2 acceptableRange;

    float fill;
    float pause;
    int nextStop;
    bool held;

    protected override void Start()
    {
        gauge.SetTargetImage(perfectRange, acceptableRange);
        Restart();
        gauge.Display(true);
    }

    protected override void Update()
    {
        float step = Time.DeltaTime;
        if (held)
        {
            fill = MathF.Min(1f, fill + FillSpeed * step);
        }
        else if (pause > 0f)
        {
            pause -= step;
            if (pause <= 0f) Restart();
        }
        else
        {
            fill += FillSpeed * step;
            if (fill >= stops[nextStop])
            {
                fill = stops[nextStop];
                nextStop = (nextStop + 1) % stops.Length;
                Judge();
            }
        }
        gauge.SetProgress(fill);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        pause = 0f;
        Restart();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        Judge();
    }

    // A fresh fill is told to keep going in plain ink, not in the colour the last verdict left.
    void Restart()
    {
        fill = 0f;
        gauge.SetProgress(fill);
        verdict.text.Color = ScreenPalette.Ink;
        verdict.ShowStateText();
    }

    void Judge()
    {
        gauge.SetProgress(fill);
        verdict.ShowStateText();
        pause = VerdictTime;
    }
}
