using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// A customer's top as one skinned mesh: the torso lofted up to a collar and both sleeves swept along the arm bones
/// from inside the shoulders to the cuffs, their weights passing smoothly from the spine to the shoulder to the
/// elbow, so the cloth bends over the joints with no gap. Its pattern is painted in the vertices: trim at the collar
/// and cuffs, or stripes, or a hoodie's ribbing, hood and drawstrings.
/// </summary>
internal static class CustomerClothes
{
    public enum Style { Tee, Hoodie, Stripes }

    const int Columns = 32;
    const float Step = 0.016f;

    /// <summary>The torso from hem to collar: height, half width, half depth.</summary>
    static readonly (float Y, float Width, float Depth)[] Torso =
    [
        (0.5f, 0.205f, 0.155f), (0.58f, 0.2f, 0.152f), (0.68f, 0.205f, 0.155f), (0.78f, 0.218f, 0.158f),
        (0.86f, 0.232f, 0.152f), (0.915f, 0.228f, 0.138f), (0.955f, 0.195f, 0.118f), (0.985f, 0.13f, 0.095f), (1.005f, 0.082f, 0.074f),
    ];

    const float TorsoZ = 0.02f;
    const float Squareness = 2.6f;

    public static Mesh Build(CustomerSkeleton skeleton, Style style, Color main)
    {
        var trim = style switch
        {
            Style.Hoodie => Color.Lerp(main, Color.Black, 0.18f),
            Style.Stripes => Color.Lerp(main, Color.Black, 0.12f),
            _ => Color.Lerp(main, Color.White, 0.65f),
        };
        var light = Color.Lerp(main, new Color(1f, 0.98f, 0.94f), 0.8f);
        float bulk = style == Style.Hoodie ? 0.012f : 0f;
        var surface = new RingSurface(Columns);
        BuildTorso(surface, style, main, trim, light, bulk);
        foreach (int shoulder in (ReadOnlySpan<int>)[CustomerSkeleton.RightShoulder, CustomerSkeleton.LeftShoulder])
            BuildSleeve(surface, skeleton, shoulder, style, main, trim, light, bulk);
        if (style == Style.Hoodie) BuildHood(surface, main, trim);
        return surface.ToMesh("Top " + style, skeleton.BindPoses);
    }

    /// <summary>The torso's half width and depth at a height, along a smooth curve through the table.</summary>
    public static (float Width, float Depth) TorsoAt(float y)
    {
        int i = 0;
        while (i + 2 < Torso.Length && Torso[i + 1].Y < y) i++;
        float t = Mathf.InverseLerp(Torso[i].Y, Torso[i + 1].Y, y);
        float s = t * t * (3f - 2f * t);
        return (Mathf.Lerp(Torso[i].Width, Torso[i + 1].Width, s), Mathf.Lerp(Torso[i].Depth, Torso[i + 1].Depth, s));
    }

    /// <summary>How far forward of the customer's origin the front of the top lies at a height.</summary>
    public static float FrontAt(float y) => TorsoZ - TorsoAt(y).Depth;

    static void BuildTorso(RingSurface surface, Style style, Color main, Color trim, Color light, float bulk)
    {
        Span<Vector3> ring = stackalloc Vector3[Columns];
        surface.BeginStrip();
        // Closed under the hem, where the trousers hide it.
        TorsoRing(ring, 0.47f, 0.12f, 0.09f);
        surface.AddRing(ring, trim, Weight(0.47f));
        float bottom = Torso[0].Y, top = Torso[^1].Y;
        foreach (var (y, colour) in Bands(bottom, top, y => TorsoColour(style, y, main, trim, light)))
        {
            var (w, d) = TorsoAt(y);
            TorsoRing(ring, y, w + bulk, d + bulk);
            surface.AddRing(ring, colour, Weight(y));
        }
        // The collar turns in around the neck, so no gap shows between them.
        var collar = style == Style.Stripes || style == Style.Tee ? trim : main;
        TorsoRing(ring, top + 0.006f, 0.07f + bulk, 0.064f + bulk);
        surface.AddRing(ring, collar, Weight(top));
        TorsoRing(ring, top - 0.02f, 0.058f, 0.054f);
        surface.AddRing(ring, collar, Weight(top));
        TorsoRing(ring, top - 0.05f, 0f, 0f);
        surface.AddRing(ring, collar, Weight(top));

        static BoneWeight Weight(float y) => CustomerSkeleton.Blend(CustomerSkeleton.Hips, CustomerSkeleton.Spine, Mathf.InverseLerp(0.47f, 0.6f, y));
    }

    static Color TorsoColour(Style style, float y, Color main, Color trim, Color light) => style switch
    {
        Style.Tee => y > 0.99f ? trim : main,
        Style.Hoodie => y < 0.54f ? trim : main,
        // Broad bands over the chest and the belly, the plain yoke above.
        _ => y < 0.54f || y > 0.99f ? trim : y < 0.9f && (int)MathF.Floor((y - 0.54f) / 0.045f) % 2 == 1 ? light : main,
    };

    /// <summary>A rounded-box ring across the torso at a height.</summary>
    static void TorsoRing(Span<Vector3> ring, float y, float width, float depth)
    {
        for (int k = 0; k < ring.Length; k++)
        {
            float a = k * MathF.Tau / ring.Length, c = MathF.Cos(a), s = MathF.Sin(a);
            float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / Squareness), z = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / Squareness);
            ring[k] = new Vector3(x * width, y, TorsoZ + z * depth);
        }
    }

    /// <summary>
    /// A sleeve from a closed end inside the torso, over the round of the shoulder, down the upper arm, round the
    /// elbow and along the forearm to an open cuff that turns in, where the hand comes out.
    /// </summary>
    static void BuildSleeve(RingSurface surface, CustomerSkeleton skeleton, int shoulderBone, Style style, Color main, Color trim, Color light, float bulk)
    {
        int elbowBone = shoulderBone + 1, handBone = shoulderBone + 2;
        Vector3 shoulder = skeleton.Position(shoulderBone), elbow = skeleton.Position(elbowBone), hand = skeleton.Position(handBone);
        float side = MathF.Sign(shoulder.X);
        Vector3 upper = (elbow - shoulder).Normalized, fore = (hand - elbow).Normalized;
        Vector3 wrist = hand - fore * 0.035f;
        var path = LimbPath.Through(
            [shoulder + new Vector3(-side * 0.1f, -0.045f, 0f), shoulder + new Vector3(0f, -0.03f, 0f), shoulder + upper * 0.07f, elbow, elbow + fore * 0.06f, wrist],
            Step, Vector3.Forward);
        float atShoulder = path.DistanceNearest(shoulder), atElbow = path.DistanceNearest(elbow), length = path.Length;
        Span<Vector3> ring = stackalloc Vector3[Columns];
        surface.BeginStrip();
        for (int i = 0; i < path.Count; i++)
        {
            float s = path.Distance(i);
            // Round over the shoulder, slimmer down the arm, a touch fuller at the cuff.
            float radius = i == 0 ? 0f : Mathf.Lerp(0.045f, 0.068f, Mathf.InverseLerp(0f, 0.06f, s));
            if (s > atShoulder) radius = Mathf.Lerp(0.068f, 0.06f, Mathf.InverseLerp(atShoulder, atElbow, s));
            if (s > atElbow) radius = Mathf.Lerp(0.06f, 0.055f, Mathf.InverseLerp(atElbow, length - 0.03f, s));
            if (s > length - 0.03f) radius = 0.059f;
            path.Ring(i, ring, radius + bulk, radius + bulk);
            var weight = CustomerSkeleton.Blend(CustomerSkeleton.Spine, shoulderBone, elbowBone,
                Mathf.InverseLerp(atShoulder - 0.07f, atShoulder + 0.03f, s), Mathf.InverseLerp(atElbow - 0.05f, atElbow + 0.05f, s));
            surface.AddRing(ring, SleeveColour(style, s - atShoulder, length - s, main, trim, light), weight);
        }
        // The cuff's lip turns back inside the sleeve.
        int last = path.Count - 1;
        var cuff = SleeveColour(style, length, 0f, main, trim, light);
        path.Ring(last, ring, 0.05f, 0.05f);
        for (int k = 0; k < Columns; k++) ring[k] -= fore * 0.012f;
        surface.AddRing(ring, cuff, BoneWeight.Single(elbowBone));
        path.Ring(last, ring, 0f, 0f);
        for (int k = 0; k < Columns; k++) ring[k] -= fore * 0.05f;
        surface.AddRing(ring, cuff, BoneWeight.Single(elbowBone));
    }

    static Color SleeveColour(Style style, float fromShoulder, float toCuff, Color main, Color trim, Color light) => style switch
    {
        Style.Tee or Style.Hoodie => toCuff < 0.03f ? trim : main,
        _ => toCuff < 0.03f ? trim : fromShoulder > 0.04f && (int)MathF.Floor((fromShoulder - 0.04f) / 0.045f) % 2 == 0 ? light : main,
    };

    /// <summary>The hood, rolled up behind the neck and over the shoulders, and the two drawstrings down the chest.</summary>
    static void BuildHood(RingSurface surface, Color main, Color trim)
    {
        var hood = LimbPath.Through(
            [new(0.075f, 0.995f, -0.07f), new(0.135f, 1.0f, 0.0f), new(0.11f, 1.02f, 0.09f), new(0f, 1.035f, 0.125f),
             new(-0.11f, 1.02f, 0.09f), new(-0.135f, 1.0f, 0f), new(-0.075f, 0.995f, -0.07f)], Step, Vector3.Up);
        Span<Vector3> ring = stackalloc Vector3[Columns];
        surface.BeginStrip();
        var inside = Color.Lerp(main, Color.Black, 0.3f);
        for (int i = 0; i < hood.Count; i++)
        {
            float s = hood.Distance(i), ends = MathF.Min(s, hood.Length - s);
            float radius = 0.048f * MathF.Sqrt(Mathf.Clamp01(ends / 0.03f));
            // Flattened, so it lies on the shoulders like a hood let down rather than a roll round the neck.
            hood.Ring(i, ring, radius * 0.62f, radius * 1.1f);
            surface.AddRing(ring, i == 0 || i == hood.Count - 1 ? inside : main, BoneWeight.Single(CustomerSkeleton.Spine));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var lace = LimbPath.Through([new(side * 0.04f, 0.985f, FrontAt(0.985f) - 0.004f), new(side * 0.045f, 0.92f, FrontAt(0.92f) - 0.008f),
                new(side * 0.05f, 0.84f, FrontAt(0.84f) - 0.008f)], 0.012f, Vector3.Right);
            surface.BeginStrip();
            for (int i = 0; i < lace.Count; i++)
            {
                float s = lace.Distance(i);
                float radius = i == 0 || i == lace.Count - 1 ? 0f : s > lace.Length - 0.025f ? 0.009f : 0.0055f;
                lace.Ring(i, ring, radius, radius);
                surface.AddRing(ring, s > lace.Length - 0.025f ? trim : new Color(0.97f, 0.95f, 0.9f), BoneWeight.Single(CustomerSkeleton.Spine));
            }
        }
    }

    /// <summary>
    /// Heights from <paramref name="from"/> to <paramref name="to"/> about a step apart, with each change of colour
    /// given twice at the same height (once in each colour), so bands meet in a clean line.
    /// </summary>
    static IEnumerable<(float Y, Color Colour)> Bands(float from, float to, Func<float, Color> colourAt)
    {
        const float fine = 0.0025f;
        int steps = (int)MathF.Ceiling((to - from) / Step);
        float previous = from;
        var colour = colourAt(from);
        yield return (from, colour);
        for (int s = 1; s <= steps; s++)
        {
            float y = from + (to - from) * s / steps;
            // Walk in fine steps to find where the colour changes between the two rings.
            for (float probe = previous + fine; probe < y; probe += fine)
            {
                var there = colourAt(probe);
                if (there == colour) continue;
                yield return (probe, colour);
                yield return (probe, there);
                colour = there;
            }
            colour = colourAt(y);
            yield return (y, colour);
            previous = y;
        }
    }
}
