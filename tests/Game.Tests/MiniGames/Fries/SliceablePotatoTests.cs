/*
 * Checks how potatoes are cut by a blade, in both forms: one opens by blend shape weights and
 * frees its fries at the end, the other lets child pieces go row by row. Bench builds a matching
 * knife, potato and anchor, and the tests play the cut by hand: OnSliceBegin, then BladeAt
 * followed by OnSlicing for a new blade position, then OnSliceCompleted. Moving the blade has no
 * checked effect until OnSlicing is called. The last test leaves Bench out and drops single fries
 * over a solid floor and over a trigger.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class SliceablePotatoTests
{
    /// <summary>A potato of blade <paramref name="blade"/> at the origin, along +x, with that blade mounted on a holder.</summary>
    sealed class Bench : IDisposable
    {
        /// <summary>
        /// One blade index picks the knife, the raw potato and the sliced fries, so the three
        /// arrays in the context must keep the same order.
        /// </summary>
        public Bench(int blade)
        {
            Host = new HeadlessHost();
            var context = FriesContent.Shipped.Context;
            var holder = new GameObject("Holder");
            Pivot = new GameObject("Blade Pivot").Transform;
            Pivot.SetParent(holder.Transform, false);
            Pivot.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            Knife = holder.AddComponent<PotatoSlicerKnife>();
            Knife.minigamesDataContext = context;
            Knife.slicerKnifePivot = Pivot;
            Knife.Mount(context.potatoSlicerKnifes[blade]);
            Anchor = new GameObject("Anchor").Transform;
            Potato = EngineObject.Instantiate(context.rawPotatoPrefabs[blade]).GetComponent<SliceablePotato>()!;
            Potato.slicerKnife = Knife;
            Potato.slicedPotatoPrefab = context.slicedPotatoPrefab[blade];
            Potato.slicedPotatoAnchoredTransform = Anchor;
            // Kinematic, so the potato stays put and the cut depends on the blade's position
            // alone.
            Potato.rigidbody!.IsKinematic = true;
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Transform Pivot { get; }

        public PotatoSlicerKnife Knife { get; }

        public Transform Anchor { get; }

        public SliceablePotato Potato { get; }

        /// <summary>Puts the blade where the cut has gone <paramref name="fraction"/> of the way through.</summary>
        public void BladeAt(float fraction)
        {
            // The cut runs from the right pivot to the left one along world x. With right at 1 and
            // left at -1, a fraction of 0.25 puts the blade at 1 + (-2) * 0.25 = 0.5.
            float right = Potato.m_RightPivot!.Position.X, left = Potato.m_LeftPivot!.Position.X;
            Pivot.Position = new Vector3(right + (left - right) * fraction, 0f, 0f);
        }

        /// <summary>
        /// Counts direct children of the anchor. Fries still held sit one level deeper, inside
        /// their group, and are left out.
        /// </summary>
        public int Released() => SlicedPotato.ActiveUnder(Anchor.GameObject).Count(fry => fry.Transform.Parent == Anchor);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Each half opens over its own half of the cut: the front weight is 200 times the fraction,
    /// capped at 100, and the back weight is what goes beyond that. At 0.75 the product is 150, so
    /// front is 100 and back is 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 50f, 0f)]
    [InlineData(0.5f, 100f, 0f)]
    [InlineData(0.75f, 100f, 50f)]
    [InlineData(1f, 100f, 100f)]
    public void A_blend_shape_potato_opens_its_front_half_then_its_back_half(float fraction, float front, float back)
    {
        using var bench = new Bench(blade: 1);
        bench.BladeAt(0f);
        bench.Potato.OnSliceBegin();
        bench.BladeAt(fraction);
        bench.Potato.OnSlicing();
        var halves = bench.Potato.m_BlendShapeRenderer!;
        Assert.True(halves.Enabled);
        Assert.Equal(fraction, bench.Potato.CutFraction(), 3);
        Assert.Equal(front, halves.GetBlendShapeWeight(0), 1);
        Assert.Equal(back, halves.GetBlendShapeWeight(1), 1);
        // Even at a fraction of 1 the loose fries stay undrawn, because the two halves still stand
        // in for them until the cut is completed.
        Assert.All(bench.Potato.slicedPotatoes, fry => Assert.False(fry.renderer!.Enabled));
    }

    [Fact]
    public void A_blend_shape_potato_lets_its_fries_fall_only_when_it_leaves_the_blade()
    {
        using var bench = new Bench(blade: 1);
        bench.Potato.OnSliceBegin();
        bench.BladeAt(1f);
        bench.Potato.OnSlicing();
        // Copied before the cut is completed, so the checks below look at the same fries whatever
        // happens to the potato's own list.
        var fries = new List<SlicedPotato>(bench.Potato.slicedPotatoes);
        Assert.All(fries, fry => Assert.True(fry.rigidbody!.IsKinematic));
        bench.Potato.OnSliceCompleted();
        Assert.All(fries, fry => Assert.True(fry.renderer!.Enabled && !fry.rigidbody!.IsKinematic && fry.useGravity));
        Assert.Null(bench.Potato.Transform.Parent);
        Assert.False(bench.Potato.m_Collider!.Enabled);
    }

    [Fact]
    public void A_child_cut_potato_lets_each_fry_go_once_as_the_blade_passes_it_and_keeps_the_rest_hidden()
    {
        using var bench = new Bench(blade: 0);
        bench.Potato.OnSliceBegin();
        Assert.Equal(0, bench.Released());
        bench.BladeAt(0.1f);
        bench.Potato.OnSlicing();
        Assert.Equal(0, bench.Released());
        // Past the middle of the front pieces: the first row of nine goes.
        bench.BladeAt(0.3f);
        bench.Potato.OnSlicing();
        Assert.Equal(9, bench.Released());
        // The blade has not moved since the last call, so a repeated call must release nothing
        // more.
        bench.Potato.OnSlicing();
        Assert.Equal(9, bench.Released());
        // The cut ends with the blade at 0.3, and ending it must not free the rows that the blade
        // has not reached.
        bench.Potato.OnSliceCompleted();
        Assert.Equal(9, bench.Released());
        // Child 0 is the group of fries still held. The search must include inactive objects, or
        // the hidden fries would be skipped and the check would pass on an empty list.
        var group = bench.Anchor.GetChild(0).GameObject;
        Assert.All(group.GetComponentsInChildren<SlicedPotato>(includeInactive: true), fry => Assert.False(fry.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_fry_stops_pulling_itself_down_just_above_what_lies_under_it_but_not_over_a_trigger()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("Floor");
        // The floor's top is at y = 0.1 and it reaches x = 2, while the oil box spans x from 2.5
        // to 3.5. A fry at x = 3 therefore has just the trigger under it.
        floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        var oil = new GameObject("Oil");
        oil.Transform.Position = new Vector3(3f, 0f, 0f);
        var trigger = oil.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1f, 0.2f, 1f);
        trigger.IsTrigger = true;
        SlicedPotato Fry(Vector3 at)
        {
            // The rest of the fries stay held far off.
            var fry = EngineObject.Instantiate(FriesContent.Shipped.Context.slicedPotatoPrefab[0], new Vector3(-20f, 5f, 0f), Quaternion.Identity).GetComponentInChildren<SlicedPotato>()!;
            // Taken out of its group so that it moves alone, then placed, and released last, so
            // that it starts to fall from the given point.
            fry.Transform.SetParent(null, true);
            fry.Transform.Position = at;
            fry.DisableKinematic();
            fry.useGravity = true;
            return fry;
        }
        var resting = Fry(new Vector3(0f, 0.2f, 0f));
        var overOil = Fry(new Vector3(3f, 0.2f, 0f));
        host.Step(3);
        Assert.Equal(0f, resting.rigidbody!.Velocity.Y, 3);
        Assert.True(overOil.rigidbody!.Velocity.Y < -0.1f, $"the fry over the oil fell at {overOil.rigidbody.Velocity.Y}");
    }
}
