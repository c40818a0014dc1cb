/*
 * Assembles a walking figure from three objects: a root with the controller and animator, a model
 * child with the visible parts, and a body child with the collider and rigidbody. Build returns
 * the controller with the root still inactive, and the caller must add its own components and then
 * switch the root on. The animator controller and the physics material are created on first use
 * and shared by later figures.
 */
using Cindervale;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// The template gallery's walkers: a chunky figure (a coat, a head with eyes and a cap) over a frictionless upright
/// capsule body pushed by a force-based controller, and an animator whose movement blend makes the figure bob.
/// The figure is returned switched off so its owner can wire it before it wakes.
/// </summary>
internal static class TemplateGalleryFigure
{
    /// <summary>
    /// Names the float parameter declared in Walking. TemplateGalleryGuard writes its movement
    /// speed under the same key, so the two must agree.
    /// </summary>
    public const string MovingBlendKey = "MovingBlendKey";

    static readonly Color skin = new Color32(0xF0, 0xC8, 0xA0, 0xFF);
    static readonly Color ink = new Color32(0x2E, 0x23, 0x1C, 0xFF);
    /// <summary>
    /// Shared between figures, so changing this controller or the material below through one figure
    /// affects the others.
    /// </summary>
    static AnimatorController? walking;
    static PhysicsMaterial? slick;

    public static ForceBasedCharacterController Build(string name, Vector3 at, Color coat, Color cap, float speed, string bodyTag)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.Transform.Position = at;

        var model = new GameObject(name + " Model");
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        Part(model, "Coat", MeshBuilder.Capsule(0.3f, 1.05f, 18, 8), coat, 0.3f, new Vector3(0f, 0.56f, 0f));
        Part(model, "Belt", MeshBuilder.Cylinder(0.315f, 0.08f, 18), GalleryStage.DarkWood, 0.2f, new Vector3(0f, 0.52f, 0f));
        Part(model, "Head", MeshBuilder.Sphere(0.25f, 18, 12), skin, 0.25f, new Vector3(0f, 1.27f, 0f));
        Part(model, "Cap", MeshBuilder.Cylinder(0.24f, 0.16f, 18), cap, 0.3f, new Vector3(0f, 1.46f, -0.02f));
        // Eyes and nose sit on the +z side, which makes +z the figure's front.
        Part(model, "Eye L", MeshBuilder.Sphere(0.045f, 10, 6), ink, 0.6f, new Vector3(-0.09f, 1.3f, 0.22f));
        Part(model, "Eye R", MeshBuilder.Sphere(0.045f, 10, 6), ink, 0.6f, new Vector3(0.09f, 1.3f, 0.22f));
        Part(model, "Nose", MeshBuilder.Sphere(0.05f, 10, 6), skin, 0.2f, new Vector3(0f, 1.23f, 0.25f));

        // The tag goes on this child and not on the root, because triggers meet the object that
        // holds the collider.
        var bodyObject = new GameObject("Body") { Tag = bodyTag };
        bodyObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var capsule = bodyObject.AddComponent<CapsuleCollider>();
        // Half of the 1.5 height, so the capsule's lower end rests at the root's ground point.
        capsule.Center = new Vector3(0f, 0.75f, 0f);
        capsule.Radius = 0.3f;
        capsule.Height = 1.5f;
        // Combining by minimum makes contact friction zero whatever the other surface has, so the
        // body slides along crates and does not catch on them.
        capsule.Material = slick ??= new PhysicsMaterial("Slick") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var body = bodyObject.AddComponent<Rigidbody>();
        body.Mass = 1f;
        // Prevents tipping over, while turning about the vertical axis stays free.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

        var controller = root.AddComponent<ForceBasedCharacterController>();
        controller.rb = body;
        controller.speed = speed;
        var animator = root.AddComponent<Animator>();
        animator.Controller = walking ??= Walking();
        var stride = model.AddComponent<TemplateGalleryStride>();
        // Handed over directly, since the stride sits on the model and the animator on the root.
        stride.animator = animator;
        return controller;
    }

    static AnimatorController Walking()
    {
        var built = new AnimatorController("Walker");
        built.AddParameter(MovingBlendKey, AnimatorControllerParameterType.Float);
        return built;
    }

    static void Part(GameObject model, string name, Mesh mesh, Color color, float glossiness, Vector3 position)
    {
        var part = GalleryStage.Solid(model.Name + " " + name, mesh, color, glossiness, Vector3.Zero);
        // The part is made at the world origin, then attached without keeping its world position
        // and offset locally, so the given position counts from the model wherever the figure
        // stands.
        part.Transform.SetParent(model.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
    }
}
