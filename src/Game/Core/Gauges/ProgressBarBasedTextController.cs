using Sizzle.Engine.UI;
using BPX;
using Cindervale;

namespace Sizzle.Game.Core.Gauges;

/// <summary>
/// Pops a short verdict for a timing gauge ("KEEP GOING", "TOO EARLY", "PERFECT!", "TOO MUCH"): the text fades and
/// scales along two curves over <see cref="animationDuration"/> seconds of game time and stays up afterwards.
/// </summary>
public class ProgressBarBasedTextController : Component
{
    public CanvasGroup textContainer = null!;
    public Text text = null!;

    /// <summary>The text's uniform scale over the pop, 0 to 1.</summary>
    public AnimationCurve scaleCurve = PopScale();

    /// <summary>The text's alpha over the pop, 0 to 1.</summary>
    public AnimationCurve colorCurve = AnimationCurve.Linear(0f, 0f, 0.3f, 1f);

    public float animationDuration = 0.45f;
    public string keepGoingContent = "Keep Going";
    public string tooEarlyContent = "Too Early";
    public string perfectContent = "Perfect!";
    public string tooMuchContent = "Too Much";
    public Color perfectColor = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public Color badColor = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    public ProgressBar progressBar = null!;

    readonly Action<float> animate;
    Routine? textAnimation;

    public ProgressBarBasedTextController() => animate = Animate;

    protected override void Awake()
    {
        if (text is not null) text.GameObject.SetActive(false);
    }

    // An object tree built in code sets the text after the component wakes.
    protected override void Start()
    {
        if (textAnimation is null) text.GameObject.SetActive(false);
    }

    /// <summary>Shows the verdict for the gauge's state now.</summary>
    public void ShowStateText() => ShowStateText(progressBar.currentState);

    public void ShowStateText(ProgressState progressState)
    {
        StopRoutine(textAnimation);
        textAnimation = StartRoutine(CommonCoroutine.LerpFactor(animationDuration, animate));
        text.GameObject.SetActive(true);
        switch (progressState)
        {
            case ProgressState.NotEnough:
                // Keeps whatever colour the last verdict left.
                text.Value = keepGoingContent.ToUpperInvariant();
                break;
            case ProgressState.Early:
                text.Value = tooEarlyContent.ToUpperInvariant();
                text.Color = badColor;
                break;
            case ProgressState.OK:
                text.Value = perfectContent.ToUpperInvariant();
                text.Color = perfectColor;
                break;
            default:
                text.Value = tooMuchContent.ToUpperInvariant();
                text.Color = badColor;
                break;
        }
    }

    void Animate(float t)
    {
        textContainer.Alpha = colorCurve.Evaluate(t);
        textContainer.Transform.LocalScale = Vector3.One * scaleCurve.Evaluate(t);
    }

    static AnimationCurve PopScale()
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, 0.6f);
        curve.AddKey(0.45f, 1.15f);
        curve.AddKey(1f, 1f);
        return curve;
    }
}
