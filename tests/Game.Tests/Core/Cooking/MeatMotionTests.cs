/*
 * Records the fall of each kind of meat twice from one mesh and demands that the two recordings
 * agree, particle by particle and frame by frame, while the piece visibly changes shape within
 * limits.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Tests.Core.Cooking;

public class MeatMotionTests
{
    [Theory]
    [InlineData(MeatKind.Striploin)]
    [InlineData(MeatKind.Ribeye)]
    [InlineData(MeatKind.FiletMignon)]
    [InlineData(MeatKind.Tomahawk)]
    [InlineData(MeatKind.Wagyu)]
    public void A_recorded_fall_is_the_same_on_every_run_and_squashes_the_piece(MeatKind kind)
    {
        using var host = new HeadlessHost();
        var mesh = MeatMeshBuilder.Build(MeatCatalogue.Shape(kind));
        var first = MeatMotionRecorder.Record(mesh, "first");
        var second = MeatMotionRecorder.Record(mesh, "second");

        Assert.True(first.boneCount > 4, $"only {first.boneCount} particles");
        Assert.Equal(MeatMotionRecorder.FallFrames, first.fallOffBonesTransformOverTime.Count);
        float largestMove = 0f;
        for (int f = 0; f < first.fallOffBonesTransformOverTime.Count; f++)
            for (int i = 0; i < first.boneCount; i++)
            {
                var a = first.fallOffBonesTransformOverTime[f].bonesTransform[i].position;
                // Compared without a tolerance, so any randomness or state carried over from the
                // first recording into the second fails here.
                Assert.Equal(a, second.fallOffBonesTransformOverTime[f].bonesTransform[i].position);
                largestMove = MathF.Max(largestMove, Vector3.Distance(a, first.restPositions[i]));
            }
        // The lower bound rejects a recording in which nothing moves, the upper one a simulation
        // that flies apart. The measure is the farthest any particle gets from its rest position
        // in any frame.
        Assert.InRange(largestMove, 0.002f, 0.3f);
    }
}
