/*
 * Checks what surrounds the meat in the pan: the oil that follows it, its smoke, its collider and
 * cook textures, attached sub-objects and the rippling oil film. Most tests take a ready step from
 * the fixture and inspect its first piece. Two work without the fixture, because one must change
 * the step before Setup and the other needs only the film. Where motion matters, a value is noted
 * first, frames are run, and the new value is compared with it.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Steps.Frying;

public class PanEffectsTests
{
    /// <summary>
    /// Wherever the meat goes on the pan, the oil material hears its place at the pan's height (0) and the oil
    /// film slides under it on the pan's plane, keeping its own height.
    /// </summary>
    [Fact]
    public void The_oil_follows_the_meat_across_the_pan()
    {
        using var game = new FryingFixture(MeatKind.Ribeye);
        var oil = game.Step.oilOnPanMat!;
        var film = game.Step.oilOnPanObj!;
        // The film's own height is noted at the start, since following the meat may change only X
        // and Z.
        float filmHeight = film.Position.Y;
        var piece = game.Step.MeshObjects[0].obj.Transform;
        game.Host.Wait(1.5f);
        AssertFollows(piece.Position);

        foreach (var spot in new[] { new Vector3(-0.15f, 0f, 0.05f), new Vector3(0.12f, 0f, 0.25f), new Vector3(0.05f, 0f, -0.1f) })
        {
            // Moves the piece sideways but keeps its current height, so it is neither lifted off
            // the pan nor pushed into it.
            piece.Position = new Vector3(spot.X, piece.Position.Y, spot.Z);
            // Gives the oil two frames to catch up with a piece that was moved by hand.
            game.Host.Step(2);
            AssertFollows(piece.Position);
        }
        game.Flip();
        game.Host.Step();
        AssertFollows(piece.Position);

        // Compares the piece's position with both followers, the vector in the oil material and
        // the film object. X and Z must agree to three decimals, and the material's Y must be
        // exactly 0 however high the meat is.
        void AssertFollows(Vector3 meat)
        {
            var told = oil.GetVector(ShaderTransformSet.DefaultPositionKey);
            Assert.Equal(meat.X, told.X, 3);
            Assert.Equal(0f, told.Y);
            Assert.Equal(meat.Z, told.Z, 3);
            Assert.Equal(meat.X, film.Position.X, 3);
            Assert.Equal(meat.Z, film.Position.Z, 3);
            Assert.Equal(filmHeight, film.Position.Y, 4);
        }
    }

    /// <summary>Smoke rising off the meat melts into the oil it crosses; the small sparks and droplets need no fade.</summary>
    [Fact]
    public void The_meats_smoke_fades_into_the_oil_it_rises_through()
    {
        using var game = new FryingFixture();
        var piece = game.Step.MeshObjects[0].obj;
        var effects = piece.GetComponentsInChildren<Engine.Rendering.Particles.ParticleSystemRenderer>();
        Assert.Equal(3, effects.Count);
        // Fails when no effect or more than one has a fade surface, so the other two of the three
        // are shown to have none.
        var smoke = Assert.Single(effects, drawn => drawn.SoftFadeSurface is not null);
        Assert.StartsWith("Smoke", smoke.Name);
        Assert.Same(game.Step.oilOnPanObj, smoke.SoftFadeSurface);
        Assert.Equal(PanEffects.SmokeSoftFade, smoke.SoftFadeDistance);
    }

    [Fact]
    public void A_piece_lies_on_a_convex_hull_of_its_skinned_mesh_and_cooks_into_512_texel_textures()
    {
        using var game = new FryingFixture();
        var record = game.Step.MeshObjects[0];
        var hull = record.obj.GetComponent<MeshCollider>();
        Assert.NotNull(hull);
        Assert.True(hull!.Convex);
        // The collider uses the very mesh that is drawn, so shape and picture cannot differ. The
        // check after it makes sure no box collider is left beside the hull.
        Assert.Same(record.renderer.SharedMesh, hull.SharedMesh);
        Assert.Null(record.obj.GetComponent<BoxCollider>());
        Assert.Equal(512, record.cookStateTexture.Width);
        Assert.Equal(512, record.cookStateFlagTexture.Height);

        // It still falls onto the pan and comes to rest on it.
        game.Host.Wait(3f);
        // The piece's origin may lie slightly below the cooking surface or up to 0.35 above it; a
        // piece that fell through or bounced away is outside the range.
        Assert.InRange(record.obj.Transform.Position.Y, KitchenBuilder.CookingSurface - 0.05f, KitchenBuilder.CookingSurface + 0.35f);
    }

    [Fact]
    public void Sub_objects_ride_on_the_piece_wearing_its_own_materials()
    {
        // Built by hand because the fixture runs Setup in its constructor, and sub-objects have to
        // be in the list before that.
        using var host = new HeadlessHost();
        var step = EngineObject.Instantiate(new FryingKit().Register()).GetComponent<JexFrying>()!;
        var garnish = new GameObject("Garnish");
        garnish.AddComponent<MeshFilter>().Mesh = Engine.Geometry.MeshBuilder.Box(Vector3.One * 0.1f);
        garnish.AddComponent<MeshRenderer>();
        step.subObjects.Add(new SubObject { obj = garnish, localPosition = new Vector3(0f, 0.2f, 0f), rotationEuler = new Vector3(0f, 90f, 0f) });
        var meat = MeatCatalogue.Info(MeatKind.Striploin);
        var data = new JexStep.JexCookData();
        data.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        data.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(data);
        step.Setup();

        var record = step.MeshObjects[0];
        Assert.Same(record.obj.Transform, garnish.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), garnish.Transform.LocalPosition);
        // Arrays are compared element by element, so the garnish must wear the same materials in
        // the same order.
        Assert.Equal(record.materials.ToArray(), garnish.GetComponent<MeshRenderer>()!.SharedMaterials);
        // The piece has its own material, so what cooking does to it does not reach the
        // catalogue's.
        Assert.NotSame(meat.meshData.materials![0], record.materials[0]);
    }

    [Fact]
    public void The_oil_film_ripples_by_four_blend_shapes_drifting_to_new_targets()
    {
        using var host = new HeadlessHost();
        var film = OilFilm.Build(new GameObject("Pan").Transform, 0.8f, Vector3.Zero);
        var renderer = film.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(OilMotion.RippleCount, renderer.SharedMesh!.BlendShapeCount);
        host.Step();
        // One set of rounded weights for each ripple. Rounding to whole numbers keeps a tremble
        // around one value from passing as movement.
        var seen = new HashSet<float>[OilMotion.RippleCount];
        for (int shape = 0; shape < seen.Length; shape++) seen[shape] = new HashSet<float>();
        float sensitivity = film.GetComponent<OilMotion>()!.sensitivity;
        // Ten seconds at sixty frames a second, long enough for the ripples to drift to several
        // targets.
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            // All weights are noted before the step, so each difference below is the change of
            // exactly one frame.
            var before = new float[OilMotion.RippleCount];
            for (int shape = 0; shape < before.Length; shape++) before[shape] = renderer.GetBlendShapeWeight(shape);
            host.Step();
            for (int shape = 0; shape < before.Length; shape++)
            {
                float weight = renderer.GetBlendShapeWeight(shape);
                Assert.InRange(weight, 0f, 100f);
                // The limit holds per frame: with a sensitivity of 2, a weight may move by at most
                // 1. The small addition only absorbs float rounding.
                Assert.True(MathF.Abs(weight - before[shape]) <= sensitivity * 0.5f + 1e-4f, "a ripple never moves faster than its top speed");
                seen[shape].Add(MathF.Round(weight));
            }
        }
        // Weights from 0 to 100 round to 101 possible values, of which each ripple must visit more
        // than 20.
        foreach (var weights in seen) Assert.True(weights.Count > 20, "every ripple keeps moving");
        // The rim never lifts off the pan, whatever the ripples do.
        var deltas = new Vector3[renderer.SharedMesh.VertexCount];
        // Reads the first shape only and looks at the last vertex, so the check relies on the
        // film's mesh ending with a rim vertex.
        renderer.SharedMesh.GetBlendShapeFrameVertices(0, 0, deltas, null, null);
        Assert.Equal(0f, deltas[^1].Y, 5);
    }
}
