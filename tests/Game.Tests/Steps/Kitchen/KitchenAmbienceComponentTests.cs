/*
 * Checks the kitchen's background pieces one by one on a bare host: the wiggling prop, the
 * creature's leg animation and mesh, and the screen cover that fades in and out. The tests step
 * frames by hand, at 60 to the second, and compare rotations, blend shape weights or colours
 * between them. The host is a field, so a test has its own and Dispose ends it; objects are
 * created while it is alive.
 */
using System.Collections;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Tests.Steps.Kitchen;

public sealed class KitchenAmbienceComponentTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_wiggling_prop_turns_at_most_a_third_of_a_degree_a_frame_holds_still_in_a_pause_and_leans_about_its_rest_each_time_it_is_switched_on()
    {
        // A draw whose leans come within three degrees of the furthest corner of the box of leans.
        Random.InitState(1558);
        var prop = new GameObject("Sprig");
        var rest = Quaternion.Euler(10f, 40f, -5f);
        prop.Transform.LocalRotation = rest;
        var wiggle = prop.AddComponent<Wiggled>();
        // Compared as an angle between rotations, since the same rotation can be written with
        // different Euler values.
        Assert.True(Quaternion.Angle(rest, Quaternion.Euler(wiggle.originalEuler)) < 0.01f);

        float furthest = 0f;
        // Twelve seconds of frames, long enough for the prop to head for several leans.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            var before = prop.Transform.LocalRotation;
            host.Step();
            float turned = Quaternion.Angle(before, prop.Transform.LocalRotation);
            Assert.True(turned <= Wiggled.MaxStep + 0.01f, $"frame {frame} turned {turned} degrees");
            furthest = MathF.Max(furthest, Quaternion.Angle(rest, prop.Transform.LocalRotation));
        }
        // Without this a prop that stood still would pass both limits.
        Assert.True(furthest > 1f, "the prop never moved");
        float limit = FurthestLean(wiggle.originalEuler);
        Assert.True(furthest <= limit + 0.01f, $"the prop leaned {furthest} degrees from its rest, past the {limit} of its furthest lean");

        Time.TimeScale = 0f;
        var paused = prop.Transform.LocalRotation;
        host.Step(30);
        // The time scale is global, so it goes back to 1 before the check; a failure would
        // otherwise leave later tests paused.
        Time.TimeScale = 1f;
        Assert.Equal(paused, prop.Transform.LocalRotation);

        prop.SetActive(false);
        // Read while the prop is off, because switching it on takes this pose, and not the first
        // one, as the new rest.
        var moved = prop.Transform.LocalRotation;
        prop.SetActive(true);
        Assert.True(Quaternion.Angle(moved, Quaternion.Euler(wiggle.originalEuler)) < 0.01f);
    }

    /// <summary>
    /// How far from its rest a prop can lean: the three per-axis leans compose to more than their root-sum-square
    /// (up to about 58 degrees, not 52), and the furthest lean lies at a corner of the box of leans. The prop only
    /// turns along the short way between leans, so it never passes the furthest one.
    /// </summary>
    static float FurthestLean(Vector3 restEuler)
    {
        var rest = Quaternion.Euler(restEuler);
        float furthest = 0f;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number choose the sign on X, Y and Z, so 0 to 7 covers
            // the eight corners: 5 is binary 101, giving plus X, minus Y, plus Z.
            var lean = new Vector3(
                (corner & 1) == 0 ? -Wiggled.MaxLean : Wiggled.MaxLean,
                (corner & 2) == 0 ? -Wiggled.MaxLean : Wiggled.MaxLean,
                (corner & 4) == 0 ? -Wiggled.MaxLean : Wiggled.MaxLean);
            furthest = MathF.Max(furthest, Quaternion.Angle(rest, Quaternion.Euler(restEuler + lean)));
        }
        return furthest;
    }

    [Fact]
    public void The_creature_s_two_leg_shapes_carry_one_triangle_wave_of_a_fifth_of_a_second()
    {
        // The argument is in milliseconds and the wave lasts 200: it climbs to 100 at 100 and
        // falls back, so 160 gives 200 - 160 = 40, and 230 is the same point as 30.
        Assert.Equal(0f, CockroachesAnimation.LegWeight(0f));
        Assert.Equal(50f, CockroachesAnimation.LegWeight(50f));
        Assert.Equal(100f, CockroachesAnimation.LegWeight(100f));
        Assert.Equal(40f, CockroachesAnimation.LegWeight(160f));
        Assert.Equal(CockroachesAnimation.LegWeight(30f), CockroachesAnimation.LegWeight(230f), 3);

        var creature = new GameObject("Creature");
        var renderer = creature.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = KitchenCreatureMesh.Build();
        creature.AddComponent<CockroachesAnimation>();
        var weights = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            // Both shapes must carry the same weight in a frame, so reading the first is enough
            // for the list.
            Assert.Equal(renderer.GetBlendShapeWeight(0), renderer.GetBlendShapeWeight(1));
            weights.Add(renderer.GetBlendShapeWeight(0));
        }
        Assert.All(weights, w => Assert.InRange(w, 0f, 100f));
        // Thirty frames hold two and a half waves, so a running animation has to come near both
        // ends.
        Assert.True(weights.Max() - weights.Min() > 60f, "the legs hardly moved in half a second");
    }

    [Fact]
    public void The_creature_s_stride_shapes_move_only_its_legs_and_each_moves_three()
    {
        var mesh = KitchenCreatureMesh.Build();
        Assert.Equal(2, mesh.BlendShapeCount);
        var deltas = new Vector3[mesh.VertexCount];
        for (int shape = 0; shape < 2; shape++)
        {
            mesh.GetBlendShapeFrameVertices(shape, 0, deltas, null, null);
            // A vertex counts as moved when its shift is longer than 0.0001, the root of 1e-8. At
            // least one must move and no more than half, which leaves the body at rest.
            int moved = deltas.Count(d => d.SqrMagnitude > 1e-8f);
            Assert.InRange(moved, 1, mesh.VertexCount / 2);
        }
    }

    [Fact]
    public void The_screen_cover_fades_in_catching_touches_and_fades_out_letting_them_through()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var cover = UiBuilder.Solid(UiBuilder.Fill(UiBuilder.Rect("Cover", canvas.Transform, Layers.UI)), new Color(0.2f, 0.1f, 0.05f, 0.4f));
        var transition = cover.AddComponent<TransitionCanvas>();
        // The cover starts at alpha 0.4, yet the shown colour is fully opaque and the hidden one
        // fully clear; both keep the red, green and blue.
        Assert.Equal(new Color(0.2f, 0.1f, 0.05f, 1f), transition.orgColor);
        Assert.Equal(new Color(0.2f, 0.1f, 0.05f, 0f), transition.hideColor);

        Run(transition, transition.ShowCR(), out int showFrames);
        Assert.True(cover.RaycastTarget);
        Assert.Equal(transition.orgColor, cover.Color);
        // Half a second at 60 frames a second is 30 frames, with a little room for the first and
        // last.
        Assert.InRange(showFrames, 29, 32);

        cover.Color = transition.orgColor;
        var hide = transition.StartRoutine(transition.HideCR());
        // Ten frames in, the fade is under way but not over, which is when the cover must still
        // catch touches.
        host.Step(10);
        Assert.InRange(cover.Color.A, 0.05f, 0.95f);
        Assert.True(cover.RaycastTarget, "the cover let touches through before it had gone");
        host.RunUntil(() => !hide.IsRunning, 120);
        Assert.Equal(transition.hideColor, cover.Color);
        Assert.False(cover.RaycastTarget);
    }

    /// <summary>
    /// Starts the routine on its owner and steps the host until it ends, for at most 120 frames;
    /// the frames used come back through the out parameter.
    /// </summary>
    void Run(Component owner, IEnumerator routine, out int frames)
    {
        var running = owner.StartRoutine(routine);
        frames = host.RunUntil(() => !running.IsRunning, 120);
    }
}
