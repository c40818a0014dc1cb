using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// Swings a progress bar to show that it cannot grow: while playing, the bar's value sways between where it stood
/// when the effect started and that plus <see cref="offsetValue"/>; when it stops the bar is put back. The wrong
/// swing also turns the fill to <see cref="wrongColor"/> meanwhile.
/// </summary>
public class UnincreasableEffect : Component
{
    /// <summary>How far the bar sways; below zero for a full bar, which cannot show a swing above its end.</summary>
    public float offsetValue = -0.05f;

    /// <summary>Swings a second, there and back counting as two.</summary>
    public float speed = 6f;

    public Color wrongColor = new(0.9f, 0.3f, 0.25f);

    Slider? slider;
    Image? fillImage;
    Color normalColor;
    float startValue;
    bool isPlaying;
    float t;
    float factor = 1f;

    public bool IsPlaying => isPlaying;

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        fillImage = slider?.FillRect?.GetComponent<Image>();
        if (fillImage is not null) normalColor = fillImage.Color;
    }

    public void SetNormalEffectPlaying(bool playing)
    {
        if (playing && !isPlaying) startValue = slider?.Value ?? 0f;
        else if (!playing && isPlaying)
        {
            if (slider is not null) slider.Value = startValue;
            t = 0f;
            factor = 1f;
        }
        isPlaying = playing;
    }

    public void SetWrongEffectPlaying(bool playing)
    {
        SetNormalEffectPlaying(playing);
        if (fillImage is not null) fillImage.Color = playing ? wrongColor : normalColor;
    }

    protected override void Update()
    {
        if (!isPlaying || slider is null) return;
        t += factor * Time.DeltaTime * speed;
        if (t >= 1f || t <= 0f)
        {
            t = Mathf.Clamp01(t);
            factor = -factor;
        }
        slider.Value = startValue + t * offsetValue;
    }
}
