/*
 * Lays out labelled samples of the shaders on a counter, one grid cell per index. `Build` places
 * the camera first, because `Item` projects each label through `Camera.Main`, then makes a
 * material per shader and hands it to `Item`, which finds the cell with `Spot` and creates the
 * object with `Place`. Index 0 starts the row farthest from the camera, and higher indices come
 * nearer. Materials that move are also given to `ShaderGalleryMotion` on the camera's object; they
 * are the same instances the renderers hold, so its changes are visible.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.App.Galleries;

/// <summary>
/// Every shader of our set on a counter, three to a row and named, with the moving ones moving: a sheet to look a
/// shader up by, and a run that compiles them all (CI screenshots it, so a shader that fails to build is an error there).
/// </summary>
internal static class ShaderGallery
{
    static readonly Color ink = new Color32(0x5A, 0x3A, 0x22, 0xFF);
    static readonly Color tomato = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color potato = new Color32(0xC9, 0xA4, 0x5C, 0xFF);
    /// <summary>
    /// Colours both the powder and the greyscale jar.
    /// </summary>
    static readonly Color paprika = new Color32(0xB8, 0x3A, 0x1C, 0xFF);

    public static void Build()
    {
        var main = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = main.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Gradient;
        camera.BackgroundColor = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
        camera.BackgroundGradientColor = new Color32(0xD8, 0xB8, 0x92, 0xFF);
        camera.FieldOfView = 40f;
        // Position, field of view and direction must all be final before the first `Item` call,
        // since label positions are computed from them once.
        camera.Transform.Position = new Vector3(0f, 6.4f, -3.9f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -0.15f));
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.LookRotation(new Vector3(0.5f, -0.75f, 0.5f));
        key.Color = new Color(1f, 0.9f, 0.76f);
        key.Intensity = 0.85f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.LookRotation(new Vector3(-0.7f, -0.3f, 0.2f));
        fill.Color = new Color(0.55f, 0.66f, 0.9f);
        fill.Intensity = 0.3f;

        var counter = new Material(ShaderNames.Standard) { Color = new Color32(0xDD, 0xC6, 0xA8, 0xFF) };
        // A slab 0.2 thick centred at -0.1 has its top at y = 0. That is why the lifts passed to
        // `Item` are mostly half the sample's height.
        Place("Counter", MeshBuilder.RoundedBox(new Vector3(4f, 0.2f, 6f), 0.03f, 2), counter, new Vector3(0f, -0.1f, 0f))
            .GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var motion = main.AddComponent<ShaderGalleryMotion>();
        // The centre of item 10's sphere: column 1 gives x = 0, row 3 gives z = 2.05 - 2.55 =
        // -0.5, and 0.28 is its lift. Moving or resizing that item means changing this line too.
        motion.KnifeAt = Spot(10) + new Vector3(0f, 0.28f, 0f);
        var wood = new Material(ShaderNames.Standard) { MainTexture = GalleryTextures.Wood() };
        wood.SetTexture("_BumpMap", GalleryTextures.MeatFibres());
        wood.SetFloat("_BumpScale", 0.3f);
        Item(0, ShaderNames.Standard, MeshBuilder.Sphere(0.3f, 28, 18), wood, 0.3f);
        Item(1, ShaderNames.Unlit, MeshBuilder.RoundedBox(new Vector3(0.6f, 0.05f, 0.45f), 0.02f, 2),
            new Material(ShaderNames.Unlit) { MainTexture = GalleryTextures.Tiles() }, 0.025f);
        Item(2, ShaderNames.Transparent, MeshBuilder.Sphere(0.3f, 28, 18),
            new Material(ShaderNames.Transparent) { Color = new Color(0.4f, 0.6f, 0.95f, 0.45f) }, 0.3f);

        var meat = new Material(ShaderNames.Meat);
        meat.SetTexture("_Raw", GalleryTextures.RawMeat());
        // A fixed pattern instead of a painted one, so raw, browned and marked meat can be
        // compared at a glance.
        meat.SetTexture("_CookState", HalfCooked());
        meat.SetTexture("_BumpMap", GalleryTextures.MeatFibres());
        meat.EnableKeyword("ENABLE_NORMAL");
        Item(3, ShaderNames.Meat, MeshBuilder.RoundedBox(new Vector3(0.6f, 0.14f, 0.42f), 0.045f, 3), meat, 0.07f);
        var powder = new Material(ShaderNames.Powder) { Color = tomato };
        // White everywhere means full cover, the same value the render gallery's brush paints, so
        // the whole sphere is powdered.
        powder.SetTexture("_SeasoningState", Texture2D.White);
        powder.SetTexture("_PowderNoise", GalleryTextures.Grains());
        powder.SetColor("_PowderColor", paprika);
        Item(4, ShaderNames.Powder, MeshBuilder.Sphere(0.28f, 28, 18), powder, 0.28f);
        var sauce = new Material(ShaderNames.Sauce) { Color = new Color(0.96f, 0.95f, 0.92f) };
        sauce.SetTexture("_SauceMask", GalleryTextures.SauceSwirl());
        Item(5, ShaderNames.Sauce, MeshBuilder.Cylinder(0.32f, 0.04f, 40), sauce, 0.02f);

        var dissolve = new Material(ShaderNames.Dissolve) { Color = new Color32(0xF7, 0xE2, 0x8A, 0xFF) };
        // Turns on the variant that can dissolve, before the material goes to the motion
        // component.
        dissolve.EnableKeyword("ENABLE_DISSOLVE");
        motion.Dissolve = dissolve;
        Item(6, ShaderNames.Dissolve, MeshBuilder.RoundedBox(new Vector3(0.45f, 0.3f, 0.3f), 0.04f, 2), dissolve, 0.15f);
        var liquid = new Material(ShaderNames.Liquid);
        liquid.SetFloat("_HeightMax", 0.28f);
        // The profile begins at height 0, not at the middle, so this sample needs no lift. It runs
        // up to 0.4, above the `_HeightMax` of 0.28.
        Item(7, ShaderNames.Liquid, MeshBuilder.Lathe([new(0f, 0f), new(0.2f, 0f), new(0.24f, 0.05f), new(0.25f, 0.4f), new(0f, 0.4f)], 32), liquid, 0f);
        var stream = new Material(ShaderNames.Stream);
        motion.Stream = stream;
        Item(8, ShaderNames.Stream, MeshBuilder.Cylinder(0.1f, 0.8f, 16), stream, 0.4f);

        // Particles have no mesh of their own to show, so a dark disc in the standard shader holds
        // the place and the label. Its top is at 0.04, and the fountain starts 0.02 above it.
        Item(9, ShaderNames.Particles, MeshBuilder.Cylinder(0.12f, 0.04f, 24), new Material(ShaderNames.Standard) { Color = new Color(0.3f, 0.3f, 0.32f) }, 0.02f);
        Fountain(Spot(9) + new Vector3(0f, 0.06f, 0f));
        var clip = new Material(ShaderNames.PlaneClip) { Color = new Color32(0x9A, 0x6A, 0x3A, 0xFF) };
        clip.SetColor("_CutColor", potato);
        motion.Clip = clip;
        Item(10, ShaderNames.PlaneClip, MeshBuilder.Sphere(0.28f, 28, 18), clip, 0.28f);
        var cube = new Material(ShaderNames.CubeDoneness) { Color = new Color32(0xC0, 0x3A, 0x30, 0xFF) };
        // Six entries, one for each face: x, y and z give the face's direction and w its state.
        // The values differ from 0 to 1, so faces mixed up in the shader would be noticed.
        cube.SetVectorArray("_CookedStates",
            [new(0f, 1f, 0f, 1f), new(0f, -1f, 0f, 0.2f), new(0f, 0f, 1f, 0.6f), new(0f, 0f, -1f, 0.95f), new(1f, 0f, 0f, 0.4f), new(-1f, 0f, 0f, 0f)]);
        var cubeObject = Item(11, ShaderNames.CubeDoneness, MeshBuilder.RoundedBox(new Vector3(0.36f, 0.36f, 0.36f), 0.03f, 2), cube, 0.18f);
        // Turned so that two sides can be seen besides the top, each with its own state.
        cubeObject.Transform.Rotation = Quaternion.Euler(0f, 35f, 0f);

        var face = new Material(ShaderNames.FaceBlend) { MainTexture = GalleryTextures.Face(smiling: true) };
        face.SetTexture("_SecondTex", GalleryTextures.Face(smiling: false));
        motion.Face = face;
        var card = Item(12, ShaderNames.FaceBlend, MeshBuilder.Plane(new Vector2(0.5f, 0.5f)), face, 0.22f);
        // Tilts the flat card's face up and towards the camera. Its lower edge drops by 0.25 × sin
        // 50°, about 0.19, so a lift of 0.22 keeps it just clear of the counter.
        card.Transform.Rotation = Quaternion.Euler(-50f, 0f, 0f);
        var jar = new Material(ShaderNames.GreyscaleJar) { Color = paprika };
        motion.Jar = jar;
        Item(13, ShaderNames.GreyscaleJar, MeshBuilder.Lathe([new(0f, 0f), new(0.16f, 0f), new(0.18f, 0.04f), new(0.18f, 0.36f), new(0.12f, 0.42f), new(0f, 0.42f)], 32), jar, 0f);
        var dents = new Material(ShaderNames.Displacement) { Color = new Color32(0xE8, 0xC8, 0x96, 0xFF) };
        dents.SetTexture("_DisplacementTex", GalleryTextures.Dents());
        dents.SetFloat("_DisplacementStrength", 0.05f);
        // The 48 by 48 grid gives the surface enough vertices to bend. The lift of 0.06 is more
        // than the strength of 0.05, which leaves room above the counter.
        Item(14, ShaderNames.Displacement, MeshBuilder.Grid(new Vector2(0.6f, 0.6f), 48, 48), dents, 0.06f);

        var glass = new Material(ShaderNames.Glass) { Color = new Color(0.9f, 0.95f, 1f, 0.18f) };
        // The profile stops at the rim and does not return to the axis, so the glass stays open at
        // the top.
        Item(15, ShaderNames.Glass, MeshBuilder.Lathe([new(0f, 0f), new(0.18f, 0f), new(0.2f, 0.03f), new(0.22f, 0.45f)], 32), glass, 0f);
        var highlight = new Material(ShaderNames.Highlight);
        // The property name is a lookup key and has to be spelled exactly as the shader has it.
        highlight.SetTexture("_HightLightInput", GalleryTextures.Face(smiling: true));
        var dimmer = Item(16, ShaderNames.Highlight, MeshBuilder.Plane(new Vector2(0.5f, 0.5f)), highlight, 0.22f);
        dimmer.Transform.Rotation = Quaternion.Euler(-50f, 0f, 0f);
    }

    /// <summary>Where item <paramref name="index"/> stands: three columns, rows running away from the camera.</summary>
    static Vector3 Spot(int index) => new(((index % 3) - 1) * 0.95f, 0f, 2.05f - (index / 3) * 0.85f);

    /// <summary>
    /// `lift` raises the sample from its cell on the counter, while the label stays at counter
    /// level. The returned object lets callers turn the sample afterwards.
    /// </summary>
    static GameObject Item(int index, string label, Mesh mesh, Material material, float lift)
    {
        Vector3 spot = Spot(index);
        var item = Place(label, mesh, material, spot + new Vector3(0f, lift, 0f));
        var name = new GameObject(label + " Label").AddComponent<ScreenLabel>();
        // Projects a point 0.36 nearer the camera than the cell's centre, so the name appears
        // below the sample. Rows are 0.85 apart, which leaves it clear of the next sample, whose
        // radius is about 0.3 at most. The label is not moved again if the camera moves.
        Vector3 screen = Camera.Main!.WorldToScreenPoint(spot + new Vector3(0f, 0f, -0.36f));
        name.Text = label;
        name.Position = new Vector2(screen.X, screen.Y);
        name.FontSize = 30f;
        name.Color = ink;
        name.Alignment = TextAlignment.Center;
        return item;
    }

    /// <summary>
    /// Gives the object the passed mesh and material themselves, not copies, which the motion
    /// component relies on.
    /// </summary>
    static GameObject Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        gameObject.AddComponent<MeshRenderer>().SharedMaterial = material;
        return gameObject;
    }

    /// <summary>A cook state browned on one side and raw on the other, with grill marks on the browned half.</summary>
    static Texture2D HalfCooked()
    {
        var state = new Texture2D(64, 64, name: "Half Cooked");
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // A ramp across the width: 0 up to x = 16, 0.5 at x = 32 and 1 from x = 48.
            float done = Mathf.Clamp01((x - 16f) / 32f);
            // Diagonal stripes two texels wide in every twelve, and only where browning passes
            // 0.6, which begins at x = 36. At x = 40, y = 8 the sum 48 divides evenly by 12, so
            // the texel is marked.
            float mark = (x + y) % 12 < 2 && done > 0.6f ? 0.8f : 0f;
            // Red carries the browning and green the grill mark.
            state.SetPixel(x, y, new Color(done, mark, 0f, 1f));
        }
        // Pixels set one by one reach the graphics card with this call.
        state.Apply();
        return state;
    }

    static void Fountain(Vector3 position)
    {
        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = position;
        // Aims the forward axis upwards, with `Vector3.Forward` as the hint because an upward hint
        // would be parallel to it.
        fountain.Transform.Rotation = Quaternion.LookRotation(Vector3.Up, Vector3.Forward);
        var system = fountain.AddComponent<ParticleSystem>();
        system.Main.StartLifetime = new MinMaxCurve(0.8f, 1.2f);
        system.Main.StartSpeed = new MinMaxCurve(1.2f, 1.8f);
        system.Main.StartSize = new MinMaxCurve(0.04f, 0.08f);
        system.Main.StartColor = new MinMaxGradient(new Color(1f, 0.55f, 0.2f), new Color(1f, 0.85f, 0.35f));
        system.Main.GravityModifier = 0.6f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // With lifetimes of at most 1.2 seconds, 40 a second keeps about 48 particles alive at
        // most.
        system.Emission.RateOverTime = 40f;
        system.Shape.ShapeType = ParticleShapeType.Cone;
        system.Shape.Angle = 15f;
        system.Shape.Radius = 0.05f;
    }
}
