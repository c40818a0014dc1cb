using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>Feeds the time to every liquid through the global "_T", and pulses the jar between locked and open.</summary>
internal sealed class LiquidClock : Component
{
    static readonly int timeId = Shader.PropertyToID("_T");
    static readonly int greyId = Shader.PropertyToID("_GreyScale");

    public Material? Jar { get; set; }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        Shader.SetGlobalFloat(timeId, t);
        Jar?.SetFloat(greyId, Mathf.SmoothStep(0f, 1f, MathF.Sin(t * 0.8f) * 0.5f + 0.5f));
    }
}
