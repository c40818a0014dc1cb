using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Tweening;

/// <summary>A fresh headless host (1/60 s frames) and an object to tween, per test.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected readonly HeadlessHost Host = new();
    protected readonly GameObject Thing = new("thing");

    protected Transform Transform => Thing.Transform;

    /// <summary>A float that tests tween through getters and setters.</summary>
    protected float Value;

    protected Tween<float> TweenValue(float end, float duration) => Tween.To(() => Value, v => Value = v, end, duration);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
