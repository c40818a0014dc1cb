using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The skin that shows below the face, as one skinned mesh: the neck, from inside the collar up into the head and
/// bending between the spine and the head, and the two hands, mittens with a thumb that come out of the cuffs.
/// </summary>
internal static class CustomerSkin
{
    const int Columns = 20;

    public static Mesh Build(CustomerSkeleton skeleton)
    {
        var surface = new RingSurface(Columns);
        Span<Vector3> ring = stackalloc Vector3[Columns];
        var neck = LimbPath.Through([new(0f, 0.9f, 0.025f), new(0f, 1.0f, 0.02f), new(0f, 1.13f, 0.03f)], 0.02f, Vector3.Right);
        surface.BeginStrip();
        for (int i = 0; i < neck.Count; i++)
        {
            float y = neck.Centre(i).Y;
            float radius = i == 0 || i == neck.Count - 1 ? 0.03f : 0.064f - 0.006f * Mathf.InverseLerp(0.95f, 1.06f, y);
            neck.Ring(i, ring, radius, radius * 0.95f);
            surface.AddRing(ring, Color.White, CustomerSkeleton.Blend(CustomerSkeleton.Spine, CustomerSkeleton.Head, Mathf.InverseLerp(0.97f, 1.08f, y)));
        }
        foreach (int shoulder in (ReadOnlySpan<int>)[CustomerSkeleton.RightShoulder, CustomerSkeleton.LeftShoulder])
            BuildHand(surface, skeleton, shoulder + 2);
        return surface.ToMesh("Skin", skeleton.BindPoses);
    }

    /// <summary>A mitten along the hand bone's -y, the way the forearm points, flat across the palm, and a thumb.</summary>
    static void BuildHand(RingSurface surface, CustomerSkeleton skeleton, int hand)
    {
        Span<Vector3> ring = stackalloc Vector3[Columns];
        var weight = BoneWeight.Single(hand);
        // Down the hand: its length, half widths across the palm (x) and through it (z).
        (float Y, float Across, float Through)[] sections =
        [
            (0.07f, 0.026f, 0.026f), (0.05f, 0.033f, 0.03f), (0.02f, 0.036f, 0.03f), (-0.01f, 0.046f, 0.025f),
            (-0.045f, 0.05f, 0.024f), (-0.075f, 0.047f, 0.023f), (-0.095f, 0.036f, 0.02f), (-0.108f, 0.018f, 0.012f), (-0.112f, 0f, 0f),
        ];
        surface.BeginStrip();
        foreach (var (y, across, through) in sections)
        {
            // Rings run down the bone, so their points turn the other way round to keep the outside out.
            for (int k = 0; k < Columns; k++)
            {
                float a = -k * MathF.Tau / Columns;
                ring[k] = skeleton.FromBone(hand, new Vector3(MathF.Cos(a) * across, y, MathF.Sin(a) * through));
            }
            surface.AddRing(ring, Color.White, weight);
        }
        // The thumb, from inside the palm forward and down.
        var thumb = LimbPath.Through([skeleton.FromBone(hand, new Vector3(0f, 0.0f, -0.005f)), skeleton.FromBone(hand, new Vector3(0f, -0.025f, -0.035f)),
            skeleton.FromBone(hand, new Vector3(0f, -0.055f, -0.045f))], 0.01f, skeleton.FromBone(hand, Vector3.Right) - skeleton.Position(hand));
        surface.BeginStrip();
        for (int i = 0; i < thumb.Count; i++)
        {
            float left = thumb.Length - thumb.Distance(i);
            float radius = i == thumb.Count - 1 ? 0f : 0.016f * MathF.Sqrt(Mathf.Clamp01(left / 0.012f));
            thumb.Ring(i, ring, radius, radius);
            surface.AddRing(ring, Color.White, weight);
        }
    }
}
