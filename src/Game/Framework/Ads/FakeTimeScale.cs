using Cindervale;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Ads;

/// <summary>A developer's check of the game pause: time stands still for 3 s of real time. The newest instance wins.</summary>
public class FakeTimeScale : Component
{
    const float RealSeconds = 3f;

    static FakeTimeScale? instance;

    public static FakeTimeScale? Instance => instance;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this, destroyAtOnce: true);
    }

    // The run is over: a later run in this process (a test's next host) starts without this one.
    protected override void OnApplicationQuit()
    {
        NewestInstance.Release(ref instance, this);
    }

    protected override void OnDestroy()
    {
        NewestInstance.Release(ref instance, this);
    }

    public void SetTimeScale()
    {
        Time.TimeScale = 0f;
        StartRoutine(CommonCoroutine.Delay(RealSeconds, waitInRealtime: true, static () => Time.TimeScale = 1f));
    }
}
