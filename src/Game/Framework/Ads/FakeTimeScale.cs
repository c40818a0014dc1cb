using Cindervale;

namespace Sizzle.Game.Framework.Ads;

/// <summary>A developer's check of the game pause: time stands still for 3 s of real time. The newest instance wins.</summary>
public class FakeTimeScale : Component
{
    const float RealSeconds = 3f;

    public static FakeTimeScale? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } older && older != this) DestroyImmediate(older.GameObject);
        Instance = this;
    }

    // The run is over: a later run in this process (a test's next host) starts without this one.
    protected override void OnApplicationQuit()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetTimeScale()
    {
        Time.TimeScale = 0f;
        StartRoutine(CommonCoroutine.Delay(RealSeconds, waitInRealtime: true, static () => Time.TimeScale = 1f));
    }
}
