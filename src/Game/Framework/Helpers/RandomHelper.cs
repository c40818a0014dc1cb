namespace Orvantis.Helpers;

/// <summary>
/// Random draws over the engine's shared generator, each with an optional acceptance test. A rejected value is
/// drawn again, at most <see cref="MaxAttempt"/> + 1 more times (the bounds draws: <see cref="MaxAttempt"/> more
/// times); when the attempts run out the last draw is returned anyway. Integer ranges exclude their maximum, float
/// ranges include both ends.
/// </summary>
public static partial class RandomHelper
{
    public static readonly int MaxAttempt = 100;

    const int AxisX = 1;
    const int AxisY = 2;
    const int AxisZ = 4;

    public static float Random01(Func<float, bool>? predicate = null) => RandomRange(0f, 1f, predicate);

    public static float RandomRange(float min, float max, Func<float, bool>? predicate = null) =>
        Draw((min, max), static range => Random.Range(range.min, range.max), predicate, firstAttempt: 0);

    public static int RandomRange(int min, int max, Func<int, bool>? predicate = null) =>
        Draw((min, max), static range => Random.Range(range.min, range.max), predicate, firstAttempt: 0);

    public static float RandomOpposite(float range, Func<float, bool>? predicate = null) => RandomRange(-range, range, predicate);

    public static int RandomOpposite(int range, Func<int, bool>? predicate = null) => RandomRange(-range, range, predicate);

    /// <summary>A draw between a curve's constant minimum and maximum, without a test.</summary>
    public static float RandomRange(MinMaxCurve curve) => RandomRange(curve.ConstantMin, curve.ConstantMax);

    /// <summary>A vector whose selected axes (x 1, y 2, z 4) each hold a draw in [-1, 1]; not normalised.</summary>
    public static Vector3 RandomDirection(int axisFlag) => new(
        (axisFlag & AxisX) != 0 ? RandomOpposite(1f) : 0f,
        (axisFlag & AxisY) != 0 ? RandomOpposite(1f) : 0f,
        (axisFlag & AxisZ) != 0 ? RandomOpposite(1f) : 0f);

    public static Vector3 RandomDirection(Func<Vector3, bool>? predicate, int axisFlag) =>
        Draw(axisFlag, static axes => RandomDirection(axes), predicate, firstAttempt: 0);

    /// <summary>Draws, then draws again while the test rejects and the attempt counter (from <paramref name="firstAttempt"/>) is at most <see cref="MaxAttempt"/>.</summary>
    static T Draw<T, TState>(TState state, Func<TState, T> draw, Func<T, bool>? predicate, int firstAttempt)
    {
        T value = draw(state);
        if (predicate is null) return value;
        for (int attempt = firstAttempt; !predicate(value) && attempt <= MaxAttempt; attempt++) value = draw(state);
        return value;
    }
}
