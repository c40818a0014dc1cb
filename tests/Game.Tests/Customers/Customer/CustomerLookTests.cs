/*
 * Checks the geometry of the customer's look: skinned tops, hair and the heart particles. The
 * clothing and hair tests make a customer from the registered template with its animator off, then
 * read meshes straight from its parts, and the sleeve test also poses bones and bakes the skin
 * into world space. The hearts test needs no customer; it reads the texture and then steps the
 * host to follow live particles. Distances are in metres, and the limits are tolerances on the
 * shape, not exact values.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Tests.Customers.Customer;

public sealed class CustomerLookTests : IDisposable
{
    readonly HeadlessHost host = new();

    public CustomerLookTests() => CustomerTemplate.Register();

    public void Dispose() => host.Dispose();

    static GameObject Customer()
    {
        var customer = EngineObject.Instantiate(Templates.Get(CustomerTemplate.Address));
        // Still, so the pose is the one set here.
        customer.GetComponent<Animator>()!.Enabled = false;
        return customer;
    }

    /// <summary>
    /// Searches switched-off objects too, since a variant that was not chosen is inactive. It finds
    /// any child by name, not only bones, and First throws when no child has that name.
    /// </summary>
    static Transform Bone(GameObject customer, string name) =>
        customer.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == name);

    /// <summary>
    /// Bakes the mesh in the current bone pose, then moves the points from the renderer's space
    /// into world space, where they can be compared with bone positions. Bones must be posed before
    /// the call, as the result is a snapshot.
    /// </summary>
    static Vector3[] Baked(SkinnedMeshRenderer renderer)
    {
        var mesh = new Mesh();
        renderer.BakeMesh(mesh);
        var points = mesh.Vertices;
        var world = renderer.Transform.LocalToWorldMatrix;
        return points.Select(p => world.MultiplyPoint3x4(p)).ToArray();
    }

    [Fact]
    public void Every_top_is_one_skinned_mesh_whose_weights_pass_smoothly_over_the_shoulders_and_elbows()
    {
        var customer = Customer();
        var cloth = customer.GetComponent<CustomerBodyPartManager>()!.cloth.inseparableBodyParts;
        Assert.Equal(7, cloth.Count);
        foreach (var variant in cloth)
        {
            var renderer = Assert.Single(variant.bodyParts).GetComponent<SkinnedMeshRenderer>()!;
            var mesh = renderer.SharedMesh!;
            Assert.Equal(mesh.VertexCount, mesh.BoneWeights.Length);
            Assert.Contains(Bone(customer, "RightElbow"), renderer.Bones);
            // Some vertices follow two bones at each joint: the spine and a shoulder, a shoulder and its elbow.
            int spineShoulder = 0, shoulderElbow = 0;
            foreach (var w in mesh.BoneWeights)
            {
                // Weights that did not add up to one would pull the vertex towards the origin or
                // push it beyond its bones.
                Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 3);
                // In this skeleton bone 1 is the spine, 3 and 6 are the shoulders, and each elbow
                // has the index after its shoulder. A vertex weighted 0.6 to bone 1 and 0.4 to
                // bone 3 counts; one weighted 0.9 and 0.1 does not, as the second weight must
                // exceed 0.2.
                if (w.Weight1 > 0.2f && w.BoneIndex0 == 1 && w.BoneIndex1 is 3 or 6) spineShoulder++;
                // Both weights must exceed 0.2, so a vertex split evenly between bones 6 and 7
                // counts as a blend, while one that merely touches the elbow at 0.1 does not.
                if (w.Weight0 > 0.2f && w.Weight1 > 0.2f && w.BoneIndex0 is 3 or 6 && w.BoneIndex1 == w.BoneIndex0 + 1) shoulderElbow++;
            }
            Assert.True(spineShoulder > 20, $"{renderer.Name}: {spineShoulder} vertices blend the spine into a shoulder");
            Assert.True(shoulderElbow > 20, $"{renderer.Name}: {shoulderElbow} vertices blend a shoulder into its elbow");
        }
    }

    [Fact]
    public void With_the_arm_raised_and_bent_the_sleeve_follows_it_and_the_hand_still_comes_out_of_the_cuff()
    {
        var customer = Customer();
        var shoulder = Bone(customer, "RightShoulder");
        var elbow = Bone(customer, "RightElbow");
        var hand = Bone(customer, "RightHand");
        // Both joints are turned before anything is baked; the first swings the whole arm up and
        // the second bends the forearm relative to it.
        shoulder.LocalRotation = Quaternion.Euler(-150f, 0f, -20f);
        elbow.LocalRotation = Quaternion.Euler(-40f, 0f, 0f);
        var top = Bone(customer, "Top Tee").GetComponent<SkinnedMeshRenderer>()!;
        var skin = customer.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).First(r => r.Name == "Skin");

        var sleeve = Baked(top);
        var hands = Baked(skin);
        // The sleeve wraps the raised elbow, no further from it than the sleeve is thick.
        Assert.InRange(sleeve.Min(p => (p - elbow.Position).Magnitude), 0.03f, 0.075f);
        Assert.True(elbow.Position.Y > shoulder.Position.Y, "the elbow went up with the arm");
        // The cuff and the hand's wrist meet: the hand's nearest point to the sleeve is inside the cuff's reach.
        var cuff = sleeve.Where(p => (p - hand.Position).Magnitude < 0.09f).ToArray();
        Assert.NotEmpty(cuff);
        // The hand is searched within 0.12 m of its bone and the sleeve within 0.09 m, so the
        // hand's points reach a little past the cuff's. Min throws on an empty sequence, so the
        // test also fails if no skin is near the hand.
        var wrist = hands.Where(p => (p - hand.Position).Magnitude < 0.12f).ToArray();
        // Takes the shortest distance over all pairs of a wrist point and a cuff point, so a
        // single close pair is enough to count as meeting.
        float gap = wrist.Min(w => cuff.Min(c => (c - w).Magnitude));
        Assert.True(gap < 0.02f, $"a gap of {gap} m between the cuff and the hand");
    }

    [Fact]
    public void Every_hair_style_is_its_own_shape_and_keeps_the_eyes_clear()
    {
        var customer = Customer();
        var hair = customer.GetComponent<CustomerBodyPartManager>()!.hair.inseparableBodyParts;
        Assert.Equal(7, hair.Count);
        var sizes = new HashSet<string>();
        foreach (var variant in hair)
        {
            var mesh = Assert.Single(variant.bodyParts).GetComponent<MeshFilter>()!.SharedMesh!;
            var bounds = mesh.Bounds;
            // The average vertex position tells apart styles that have the same height but carry
            // their hair in different places.
            var middle = mesh.Vertices.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.VertexCount;
            sizes.Add($"{bounds.Min.Y:F3} {bounds.Max.Y:F3} {middle.Y:F3} {middle.Z:F3}");
            // Nothing in front of either eye (head space, the face looking down -z).
            foreach (var p in mesh.Vertices)
                foreach (float side in new[] { -1f, 1f })
                {
                    // Each eye guards a box 0.05 m to every side in X and Y and open towards the
                    // front. For side 1 a vertex at (0.08, 0.05, -0.18) fails, while (0.08, 0.09,
                    // -0.18) passes because it is 0.06 m above the eye.
                    var eye = new Vector3(side * 0.075f, 0.03f, -0.172f);
                    bool before = p.Z < eye.Z && MathF.Abs(p.X - eye.X) < 0.05f && MathF.Abs(p.Y - eye.Y) < 0.05f;
                    Assert.False(before, $"{variant.bodyParts[0].Name} reaches {p} in front of an eye");
                }
        }
        Assert.Equal(7, sizes.Count);
    }

    [Fact]
    public void Hearts_are_heart_shaped_and_stay_round_the_head()
    {
        // Made as the customer makes it, from a template: the renderer given before the system wakes is the one it keeps.
        var hearts = EngineObject.Instantiate(new Template("Hearts", () => CustomerEffects.Hearts().GameObject)).GetComponent<ParticleSystem>()!;
        var texture = (Texture2D)hearts.GetComponent<ParticleSystemRenderer>()!.SharedMaterial!.MainTexture!;
        int size = texture.Width;
        // Turns a fraction of the texture into a pixel, using the width for both axes, so the
        // picture has to be square. Fractions must stay below 1, since 1 would fall one pixel past
        // the edge.
        float Alpha(float u, float v) => texture.GetPixel((int)(u * size), (int)(v * size)).A;
        // Rows run from the bottom: both lobes and the point are solid, the notch between the lobes and the corners beside the point clear.
        Assert.True(Alpha(0.3f, 0.65f) > 0.9f && Alpha(0.7f, 0.65f) > 0.9f, "lobes");
        Assert.True(Alpha(0.5f, 0.12f) > 0.9f, "point");
        Assert.True(Alpha(0.5f, 0.84f) < 0.1f, "notch");
        Assert.True(Alpha(0.12f, 0.12f) < 0.1f && Alpha(0.88f, 0.12f) < 0.1f, "corners by the point");

        var head = new GameObject("Head");
        // The head stands away from the origin, so hearts that failed to follow their parent would
        // be over a metre off and break the upper limit.
        head.Transform.Position = new Vector3(0f, 1.24f, 0f);
        hearts.Transform.SetParent(head.Transform, false);
        hearts.Play();
        // Keeps the greatest distance over 120 frames. Without any live particle it stays 0, so
        // the lower limit of 0.2 also proves that hearts were emitted.
        float furthest = 0f;
        var buffer = new Particle[256];
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step(1);
            int live = hearts.GetParticles(buffer);
            // Only the first entries, up to the returned count, hold live particles; the rest of
            // the buffer is not meant to be read.
            for (int i = 0; i < live; i++) furthest = MathF.Max(furthest, (buffer[i].Position - head.Transform.Position).Magnitude);
        }
        Assert.InRange(furthest, 0.2f, 0.6f);
    }
}
