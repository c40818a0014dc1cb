/*
 * Sets up a pan of fixed colliders and drops loose bodies into it, after which the physics steps
 * do the work. Build places the camera, lights, board and pan, then the dice from a seeded random
 * source, then the steak. Solid makes a box that is only seen, Part adds a collider to it, and the
 * dice and steak get a collider and a Rigidbody in Build. The pan is centred on the world origin,
 * and SlabFlipper relies on that when it pushes the steak back towards the middle.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// Rigid bodies at work: diced vegetables and a steak drop into a steel pan on a wooden board, and the steak is
/// flipped by an impulse every few seconds. Seen from above at about 50 degrees, like a cooking step.
/// </summary>
internal static class PhysicsGallery
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color steel = new Color32(0xA7, 0xAE, 0xB6, 0xFF);
    static readonly Color nonStick = new Color32(0x2E, 0x2F, 0x33, 0xFF);
    static readonly Color meat = new Color32(0xA8, 0x2E, 0x2A, 0xFF);
    static readonly Color[] vegetables =
    [
        new Color32(0xF2, 0x8C, 0x28, 0xFF), // carrot
        new Color32(0x3D, 0xBA, 0x5B, 0xFF), // courgette
        new Color32(0xF7, 0xC9, 0x48, 0xFF), // pepper
        new Color32(0xE5, 0x48, 0x4D, 0xFF), // tomato
        new Color32(0xF3, 0xEE, 0xE0, 0xFF), // onion
    ];

    /// <summary>The inside floor of the pan is at this height.</summary>
    const float PanFloor = 0.06f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = cream;
        camera.Transform.Position = new Vector3(0f, 5.2f, -4.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.1f, 0.15f));

        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(55f, 40f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = 0.9f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -140f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;

        // The board and its foot are drawn only, with no collider; the pan's parts are what the
        // bodies land on.
        Solid("Board", new Vector3(3.2f, 0.16f, 3.4f), 0.06f, wood, 0.1f, new Vector3(0f, -0.2f, 0f));
        Solid("Board Foot", new Vector3(3.1f, 0.08f, 3.3f), 0.03f, darkWood, 0.05f, new Vector3(0f, -0.31f, 0f));
        BuildPan();

        // The fixed seed gives the same sizes, places and turns on each run. The draws share one
        // sequence, so adding or reordering a call changes the dice that follow.
        var random = new RandomSource(11);
        for (int i = 0; i < 18; i++)
        {
            float size = random.Range(0.16f, 0.24f);
            // The start heights climb by 0.22, from 1.4 to 5.14, so the dice arrive one after
            // another. Sideways, the largest die reaches about 0.21 from its centre at any angle,
            // so from 0.7 it still clears the wall's inner face at 0.95.
            var position = new Vector3(random.Range(-0.7f, 0.7f), 1.4f + i * 0.22f, random.Range(-0.6f, 0.6f));
            // The palette repeats after its last colour, so dice 0 and 5 look alike.
            var dice = Solid($"Dice {i}", new Vector3(size, size, size), size * 0.2f, vegetables[i % vegetables.Length], 0.5f, position);
            dice.Transform.Rotation = Quaternion.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
            dice.AddComponent<BoxCollider>().Size = new Vector3(size, size, size);
            dice.AddComponent<Rigidbody>().Mass = 0.05f;
        }

        // Starts below the lowest die, so it is in the pan first and the vegetables fall onto it.
        var steak = Solid("Steak", new Vector3(0.9f, 0.2f, 0.62f), 0.08f, meat, 0.45f, new Vector3(0f, 0.9f, 0f));
        steak.Transform.Rotation = Quaternion.Euler(12f, 20f, -8f);
        steak.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.2f, 0.62f);
        var body = steak.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        // Looks ahead along the motion for contacts, so that a fast steak does not pass through
        // the thin floor or walls between two steps.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        steak.AddComponent<SlabFlipper>();
        SoftAndAnimatedPieces.Build(PanFloor);
    }

    /// <summary>A steel pan of box parts: a dark floor and four bevelled walls, each its own static collider.</summary>
    static void BuildPan()
    {
        const float inner = 1.9f, wall = 0.1f, height = 0.32f;
        // The part is 0.1 thick, so centring it 0.05 lower puts its upper face exactly at
        // PanFloor.
        Part("Pan Floor", new Vector3(inner + 2f * wall, 0.1f, inner + 2f * wall), 0.03f, nonStick, new Vector3(0f, PanFloor - 0.05f, 0f));
        // The offset is 1.0, which puts the walls' inner faces at 0.95, half of inner. The 0.04
        // sinks the walls into the floor so no gap shows; they span heights 0.02 to 0.34.
        float offset = (inner + wall) * 0.5f, y = PanFloor + height * 0.5f - 0.04f;
        Part("Pan Wall Left", new Vector3(wall, height, inner + 2f * wall), 0.04f, steel, new Vector3(-offset, y, 0f));
        Part("Pan Wall Right", new Vector3(wall, height, inner + 2f * wall), 0.04f, steel, new Vector3(offset, y, 0f));
        // Only inner wide, because the left and right walls already run through the corners.
        Part("Pan Wall Near", new Vector3(inner, height, wall), 0.04f, steel, new Vector3(0f, y, -offset));
        Part("Pan Wall Far", new Vector3(inner, height, wall), 0.04f, steel, new Vector3(0f, y, offset));
        var handle = Part("Pan Handle", new Vector3(0.8f, 0.08f, 0.16f), 0.04f, nonStick, new Vector3(offset + 0.42f, PanFloor + 0.16f, 0.35f));
        handle.Transform.Rotation = Quaternion.Euler(0f, -35f, -8f);
    }

    static GameObject Part(string name, Vector3 size, float bevel, Color color, Vector3 position)
    {
        var part = Solid(name, size, bevel, color, 0.8f, position);
        // The collider is the full box and ignores the bevel. With no Rigidbody the part stays
        // fixed.
        part.AddComponent<BoxCollider>().Size = size;
        return part;
    }

    static GameObject Solid(string name, Vector3 size, float bevel, Color color, float glossiness, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = MeshBuilder.RoundedBox(size, bevel, 3);
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        gameObject.AddComponent<MeshRenderer>().Material = material;
        return gameObject;
    }

    /// <summary>Tosses the steak every few seconds: an upward push off-centre, so it turns over as it rises.</summary>
    sealed class SlabFlipper : Component
    {
        const float Interval = 3f;
        /// <summary>
        /// Shorter than Interval, so the first toss comes after 2.5 seconds and the later ones 3
        /// seconds apart.
        /// </summary>
        float wait = 2.5f;

        protected override void FixedUpdate()
        {
            wait -= Time.DeltaTime;
            if (wait > 0f) return;
            wait = Interval;
            // Needs a Rigidbody on the same object, which Build adds before this component.
            var body = GetComponent<Rigidbody>()!;
            // A point 0.35 along the steak's own right axis, inside its half length of 0.45.
            var edge = body.WorldCenterOfMass + Transform.Right * 0.35f;
            // Aim back at the pan's middle so the steak lands inside.
            var home = new Vector3(-Transform.Position.X, 0f, -Transform.Position.Z) * 0.6f;
            // Together the two pushes give 1.32 upwards, or 3.3 units a second for a mass of 0.4.
            // Under a gravity of 9.81 that is about 0.67 seconds of flight, while the sideways
            // speed is 1.5 times the distance from the middle, so the steak travels roughly that
            // distance back.
            body.AddForce(home + Vector3.Up * 1.2f, ForceMode.Impulse);
            // The push above acts on the centre of mass and causes no spin; this small one, off to
            // the side, is what turns the steak.
            body.AddForceAtPosition(Vector3.Up * 0.12f, edge, ForceMode.Impulse);
        }
    }
}
