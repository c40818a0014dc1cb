namespace Sizzle.Game.Core.Cooking;

/// <summary>Which way a flip tosses the meat, from a uniform draw in 0..1: a quarter of the draws for each side.</summary>
public static class FlipDirection
{
    public static Vector3 FromDraw(float r)
    {
        if (r <= 0.25f) return Vector3.Right;
        if (r <= 0.5f) return Vector3.Left;
        if (r <= 0.75f) return Vector3.Forward;
        return Vector3.Back;
    }
}
