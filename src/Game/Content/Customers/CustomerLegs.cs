/*
 * Sweeps rings of points into one mesh: a closed seat, then a leg and a shoe for each side, each
 * piece its own strip. Points are laid out in the customer's space and shifted by the hips,
 * because CustomerTemplate parents the result to the hips bone. Colour travels in the rings, as
 * the material there is plain white.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>The seated legs, trousers and shoes, as one still mesh under the hips: they never move in a reaction.</summary>
internal static class CustomerLegs
{
    const int Columns = 20;
    static readonly Color Trousers = new Color32(0x3A, 0x3F, 0x55, 0xFF);
    static readonly Color Shoes = new Color32(0x4A, 0x2E, 0x1E, 0xFF);

    /// <summary>The mesh in the hips' space (the hips stand at <paramref name="hips"/> in the customer).</summary>
    public static Mesh Build(Vector3 hips)
    {
        var surface = new RingSurface(Columns);
        Span<Vector3> ring = stackalloc Vector3[Columns];
        // The seat of the trousers, inside the hem of the top.
        surface.BeginStrip();
        // Height, half width and half depth, from the bottom up; the zero-sized first and last
        // rings close the seat.
        foreach (var (y, w, d) in new (float, float, float)[] { (0.44f, 0f, 0f), (0.45f, 0.14f, 0.11f), (0.49f, 0.19f, 0.145f), (0.55f, 0.18f, 0.14f), (0.6f, 0.15f, 0.12f), (0.62f, 0f, 0f) })
        {
            for (int k = 0; k < Columns; k++)
            {
                // The rings climb, so their points turn from +x toward +z; rings listed downward
                // would need the opposite turn to face outward.
                float a = k * MathF.Tau / Columns;
                ring[k] = new Vector3(MathF.Cos(a) * w, y, 0.02f + MathF.Sin(a) * d) - hips;
            }
            surface.AddRing(ring, Trousers, default);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * 0.1f;
            var leg = LimbPath.Through([new(x, 0.55f, 0.02f), new(x, 0.55f, -0.1f), new(x * 1.05f, 0.54f, -0.32f), new(x * 1.1f, 0.3f, -0.37f), new(x * 1.1f, 0.07f, -0.37f)], 0.025f, Vector3.Right);
            surface.BeginStrip();
            float knee = leg.DistanceNearest(new Vector3(x, 0.54f, -0.32f));
            for (int i = 0; i < leg.Count; i++)
            {
                float s = leg.Distance(i);
                // Thigh and shin meet at 0.072 on the knee, so the taper has no step there.
                float radius = i == 0 || i == leg.Count - 1 ? 0.03f : s < knee ? Mathf.Lerp(0.088f, 0.072f, s / knee) : Mathf.Lerp(0.072f, 0.058f, (s - knee) / (leg.Length - knee));
                leg.Ring(i, ring, radius, radius);
                Offset(ring, -hips);
                surface.AddRing(ring, Trousers, default);
            }
            var shoe = LimbPath.Through([new(x * 1.1f, 0.05f, -0.3f), new(x * 1.1f, 0.05f, -0.38f), new(x * 1.1f, 0.045f, -0.49f)], 0.015f, Vector3.Right);
            surface.BeginStrip();
            for (int i = 0; i < shoe.Count; i++)
            {
                float s = shoe.Distance(i), ends = MathF.Min(s, shoe.Length - s);
                // Rounds toe and heel over 0.04: at 0.01 from an end, sqrt(0.25) = 0.5 halves the
                // radii, and at the end itself they reach 0.
                float round = MathF.Sqrt(Mathf.Clamp01(ends / 0.04f));
                shoe.Ring(i, ring, 0.052f * round, 0.045f * round);
                Offset(ring, -hips);
                surface.AddRing(ring, Shoes, default);
            }
        }
        return surface.ToMesh("Legs");
    }

    static void Offset(Span<Vector3> ring, Vector3 by)
    {
        for (int k = 0; k < ring.Length; k++) ring[k] += by;
    }
}
