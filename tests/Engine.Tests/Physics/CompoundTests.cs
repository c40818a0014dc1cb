/*
 * Checks bodies built from several child colliders, and colliders made from meshes. Child hangs a
 * collider on a parent object, and the tests then follow which body owns it, where the joint
 * centre of mass lies and who is told of a contact. Ownership goes to the nearest body at or above
 * the collider and changes as parents and bodies come and go. The mesh tests let a convex body
 * settle on a floor and compare its resting height with its half thickness.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

using Physics = Sizzle.Engine.Physics.Physics;

public class CompoundTests
{
    /// <summary>
    /// The parent is set before the collider is added, so the collider starts out already under any
    /// body above it. The return type is Collider, so a caller that needs Size has to cast.
    /// </summary>
    static Collider Child<T>(GameObject parent, string name, Vector3 localPosition) where T : Collider, new()
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child.AddComponent<T>();
    }

    [Fact]
    public void Colliders_belong_to_the_nearest_body_above_them_and_a_nested_body_stays_apart()
    {
        using var scene = new PhysicsScene();
        var item = new GameObject("Item");
        var left = Child<BoxCollider>(item, "Left", new Vector3(-1f, 0f, 0f));
        // No body exists yet, so the collider is static. Adding one to the parent afterwards takes
        // it over.
        Assert.Null(left.AttachedRigidbody);
        var body = item.AddComponent<Rigidbody>();
        var right = Child<BoxCollider>(item, "Right", new Vector3(1f, 0f, 0f));
        var lid = Child<SphereCollider>(item, "Lid", new Vector3(0f, 2f, 0f));
        // The lid now has a body nearer than the item's, and the knob hung below it goes to that
        // one.
        var lidBody = lid.GameObject.AddComponent<Rigidbody>();
        var knob = Child<SphereCollider>(lid.GameObject, "Knob", new Vector3(0f, 1f, 0f));

        Assert.Same(body, left.AttachedRigidbody);
        Assert.Same(body, right.AttachedRigidbody);
        Assert.Same(lidBody, lid.AttachedRigidbody);
        Assert.Same(lidBody, knob.AttachedRigidbody);
        // Left and right balance at x = −1 and 1. The lid at y = 2 or the knob at y = 3 would pull
        // the centre upward if they counted.
        Assert.Equal(Vector3.Zero, body.CenterOfMass);

        // Moved out from under the body, a collider becomes static; moved back, it joins again.
        right.Transform.SetParent(null);
        // Applies the change of parent at once, without running a step.
        Physics.SyncTransforms();
        Assert.Null(right.AttachedRigidbody);
        // Only the left collider remains, so the centre of mass is its centre.
        Assert.Equal(new Vector3(-1f, 0f, 0f), body.CenterOfMass);
        right.Transform.SetParent(item.Transform);
        Physics.SyncTransforms();
        Assert.Same(body, right.AttachedRigidbody);

        // Without its body, the lid's colliders join the item's.
        EngineObject.DestroyImmediate(lidBody);
        // The nearest body above both is now the item's, and no sync or step is needed for the
        // change to show.
        Assert.Same(body, knob.AttachedRigidbody);
        Assert.Same(body, lid.AttachedRigidbody);
    }

    [Fact]
    public void A_compound_turns_about_its_centre_of_mass_and_moves_its_children()
    {
        using var scene = new PhysicsScene();
        var hammer = new GameObject("Hammer");
        var body = hammer.AddComponent<Rigidbody>();
        // With neither gravity nor drag, the spin set below is the only motion, so any drift of
        // the centre of mass would be an error.
        body.UseGravity = false;
        body.AngularDrag = 0f;
        var handle = Child<BoxCollider>(hammer, "Handle", new Vector3(0f, 0f, 0f));
        ((BoxCollider)handle).Size = new Vector3(0.2f, 2f, 0.2f);
        var head = Child<BoxCollider>(hammer, "Head", new Vector3(0f, 1.5f, 0f));
        ((BoxCollider)head).Size = new Vector3(1f, 1f, 1f);
        // The sizes were set after the colliders were added, so a step runs before the centre of
        // mass is read.
        scene.Steps(1);
        // Volume-weighted: 0.08 at y 0 and 1 at y 1.5.
        Assert.Equal(1.5f / 1.08f, body.WorldCenterOfMass.Y, 2);
        var pivot = body.WorldCenterOfMass;
        // The origin lies about 1.39 m below the centre of mass (1.5 / 1.08), so the spin carries
        // it along an arc while the centre stays.
        body.AngularVelocity = new Vector3(0f, 0f, 2f);
        scene.Steps(25);
        Assert.True(Vector3.Distance(pivot, body.WorldCenterOfMass) < 1e-3f, "the centre of mass stays put");
        Assert.True(Vector3.Distance(hammer.Transform.Position, Vector3.Zero) > 0.5f, "the object's origin swings round it");
        // The child follows its parent's transform exactly; the next line checks that the physics
        // shape has followed too.
        Assert.Equal(hammer.Transform.TransformPoint(new Vector3(0f, 1.5f, 0f)), head.Transform.Position);
        Assert.True(Vector3.Distance(head.Bounds.Center, head.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Touching_the_part_of_a_compound_tells_the_part_and_the_body()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var ground = scene.Ground();
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = cart.AddComponent<Rigidbody>();
        var wheel = Child<SphereCollider>(cart, "Wheel", new Vector3(0f, -0.5f, 0f));
        ContactLog.On(body, entries, "cart");
        ContactLog.On(wheel, entries, "wheel");
        // Waits for both entries, within a limit of 100, so a missing callback fails the
        // comparison instead of hanging the test.
        scene.Host.RunUntil(() => entries.Count >= 2, 100);
        // One touch gives two calls: first to the part that touched, then to the body.
        Assert.Equal(["wheel.CollisionEnter(Ground)", "cart.CollisionEnter(Ground)"], entries);
        Assert.NotNull(ground);
    }

    /// <summary>A dense mesh (a meat piece has thousands of vertices) gets a hull of a sample of its surface that still holds its size.</summary>
    [Fact]
    public void A_convex_hull_of_a_dense_mesh_keeps_its_extent_and_rests_on_its_underside()
    {
        using var scene = new PhysicsScene();
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var slab = new GameObject("Slab");
        slab.Transform.Position = new Vector3(0f, 1f, 0f);
        // Held level, the slab rests on its flat underside, so the height of its centre can be
        // compared with half its thickness.
        slab.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var hull = slab.AddComponent<MeshCollider>();
        var mesh = MeshBuilder.RoundedBox(new Vector3(1.2f, 0.3f, 0.8f), 0.08f, 6);
        // Guards the test itself: a sparser mesh would not show what happens to a dense one.
        Assert.True(mesh.VertexCount > 255, $"only {mesh.VertexCount} vertices");
        hull.SharedMesh = mesh;
        hull.Convex = true;
        var size = hull.Bounds.Size;
        // The hull may differ from the mesh's 1.2 × 0.3 × 0.8 by 0.05, 0.03 and 0.05.
        Assert.InRange(size.X, 1.15f, 1.25f);
        Assert.InRange(size.Y, 0.27f, 0.33f);
        Assert.InRange(size.Z, 0.75f, 0.85f);
        scene.Steps(150);
        // Half of the 0.3 thickness is 0.15, give or take 0.02. A hull that lost its underside
        // would let the slab sink lower.
        Assert.InRange(slab.Transform.Position.Y, 0.13f, 0.17f);
    }

    [Fact]
    public void A_surface_mesh_catches_what_falls_on_it_from_above_only_and_a_convex_mesh_falls_and_rests()
    {
        using var scene = new PhysicsScene();
        var floor = new GameObject("Floor").AddComponent<MeshCollider>();
        // Convex is not set, so the floor is a bare surface of triangles. Its top is at −0.5 + 0.5
        // = 0.
        floor.SharedMesh = MeshBuilder.Box(new Vector3(10f, 1f, 10f));
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var die = new GameObject("Die");
        die.Transform.Position = new Vector3(0f, 2f, 0f);
        die.AddComponent<Rigidbody>();
        var hull = die.AddComponent<MeshCollider>();
        // A sphere of radius 0.5 rests with its centre near y = 0.5; the tolerance allows for its
        // flat facets.
        hull.SharedMesh = MeshBuilder.Sphere(0.5f, 12, 8);
        hull.Convex = true;
        scene.Steps(150);
        Assert.InRange(die.Transform.Position.Y, 0.45f, 0.55f);

        // Cast at x = 3 to miss the die, which came down at x = 0.
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.Down, out var hit));
        Assert.Same(floor, hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 3);
        // From inside the slab, looking up through its top face from behind: no hit.
        Assert.False(Physics.Raycast(new Vector3(3f, -0.2f, 0f), Vector3.Up, out _, 0.5f));

        // The mesh moves with its object for queries.
        floor.Transform.Position = new Vector3(0f, -3.5f, 0f);
        // No step or sync comes between the move and the ray. The top is now at −3.5 + 0.5 = −3.
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.Down, out hit));
        Assert.Equal(-3f, hit.Point.Y, 3);
    }
}
