namespace Sizzle.Engine;

/// <summary>
/// The game's shared random generator, seeded from the clock at start-up; tests and replays fix it with
/// <see cref="InitState"/>. Integer ranges exclude their maximum; float ranges include both ends.
/// </summary>
public static class Random
{
    public static RandomSource Shared { get; } = new(Environment.TickCount);

    public static void InitState(int seed) => Shared.Seed = seed;

    public static RandomState State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Shared.Range(min, max);
    public static float Value => Shared.Value;
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;
    public static Quaternion Rotation => Shared.Rotation;

    public static Color ColorHSV(
        float hueMin = 0f, float hueMax = 1f,
        float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f,
        float alphaMin = 1f, float alphaMax = 1f) =>
        Shared.ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);
}
