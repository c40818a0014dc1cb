/*
 * Assembles a still-life kitchen scene in code: `Build` sets the vignette, then adds cameras,
 * lights, room, food, pan, shelf and captions in turn. The cameras come first because
 * `BuildSnapshots`, reached through `BuildSteak`, changes the mask of `Camera.Main`. Most objects
 * go through `Solid` and many of their materials through `Lit`, and the counter's top lies at y =
 * 0, so heights are measured from there. Movement is left to components added along the way, such
 * as `SteakSear`, `SausageWiggle`, `ViewSwitcher` and `LiquidClock`. They are handed the same
 * mesh, texture and material instances that the renderers use, so what they change shows up in the
 * scene.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.App.Galleries;

/// <summary>
/// A warm kitchen corner to look at the render model: a steak browning on a board (the meat shader over a
/// cook-state texture painted by a wandering brush), a skinned sausage bending and swelling, sparks bursting over a
/// hot pan, a glass of juice, a spice jar going grey and back, a seasoned tomato, and the camera blending between
/// an overview and a close-up. Lit by a warm key with soft shadows, a cool fill and a warm ambient.
/// </summary>
internal static class RenderGallery
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color counterTop = new Color32(0xDD, 0xC6, 0xA8, 0xFF);
    static readonly Color steel = new Color32(0xB9, 0xBE, 0xC4, 0xFF);
    static readonly Color nonStick = new Color32(0x2E, 0x2A, 0x2B, 0xFF);
    /// <summary>
    /// Shared by the stove ring's glow and one end of the sparks' colour range, so changing it
    /// shifts both.
    /// </summary>
    static readonly Color ember = new Color32(0xFF, 0x6A, 0x1F, 0xFF);
    static readonly Color tomato = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    /// <summary>
    /// Used for the spice jar as well as the powder on the tomato, which keeps the two looking like
    /// the same spice.
    /// </summary>
    static readonly Color paprika = new Color32(0xB8, 0x3A, 0x1C, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    /// <summary>Builds the scene with the steak's cook state painted at <paramref name="cookStateSize"/> texels a side.</summary>
    public static void Build() => Build(cookStateSize: 256);

    /// <summary>
    /// The texel count grows with the square of the size: 256 gives 65,536 texels to paint and 512
    /// gives 262,144. The size reaches the cook state alone; the seasoning mask and the snapshots
    /// have fixed sizes.
    /// </summary>
    public static void Build(int cookStateSize)
    {
        RenderSettings.Vignette = 0.3f;
        BuildCameras();
        BuildLights();
        BuildRoom();
        BuildSteak(cookStateSize);
        BuildSausage();
        BuildPan();
        BuildBackShelf();
        // A radius of 0.12 with the centre at 0.115 sinks the sphere 0.005 into the counter, so it
        // seems to rest there instead of touching at a single point.
        Solid("Tomato", MeshBuilder.Sphere(0.12f, 28, 18), SeasonedTomato(), new Vector3(0.42f, 0.115f, -0.86f));
        Caption("Title", "RENDER GALLERY", 300f, 64f, bold: true);
        Caption("Notes", "meat shader over a painted cook state  ·  skinned sausage", 215f, 34f, bold: false);
        Caption("More Notes", "particles  ·  soft shadows  ·  blending virtual cameras", 165f, 34f, bold: false);
        // The text starts empty, and the returned object lets `FrameCounter` sit beside the label
        // it belongs to.
        Caption("Frame Counter", string.Empty, 70f, 36f, bold: false).AddComponent<FrameCounter>();
    }

    /// <summary>
    /// Centres a line of text across the screen, `top` giving its vertical position. The horizontal
    /// centre is worked out from the screen's width at the moment of the call.
    /// </summary>
    static GameObject Caption(string name, string text, float top, float size, bool bold)
    {
        var label = new GameObject(name).AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = new Vector2(Screen.Width * 0.5f, top);
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
        label.Color = new Color32(0x8A, 0x5A, 0x34, 0xFF);
        return label.GameObject;
    }

    static void BuildCameras()
    {
        // The tag is what lets `Camera.Main` find this camera later in the build.
        var main = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = main.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Gradient;
        camera.BackgroundColor = cream;
        camera.BackgroundGradientColor = new Color32(0xD8, 0xB8, 0x92, 0xFF);
        var brain = main.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1.6f);

        VirtualCamera overview = View("Overview", new Vector3(0.04f, 2.55f, -2.4f), new Vector3(0f, 0.02f, 0.05f), 44f, 20);
        VirtualCamera close = View("Close-up", new Vector3(-0.32f, 1.5f, -1.7f), new Vector3(-0.14f, 0.1f, -0.28f), 38f, 10);
        brain.CustomBlends = new CameraBlendTable();
        // The blend is looked up by the names passed to `View` above, so a view renamed there must
        // be renamed here too. This pair takes 2.2 seconds instead of the default 1.6.
        brain.CustomBlends.Add("Overview", "Close-up", CameraBlendStyle.EaseInOut, 2.2f);
        main.AddComponent<ViewSwitcher>().Between(overview, close);
    }

    /// <summary>
    /// Makes one virtual camera. The position is set before `LookAt`, since the direction to the
    /// target is measured from where the camera stands.
    /// </summary>
    static VirtualCamera View(string name, Vector3 position, Vector3 target, float fieldOfView, int priority)
    {
        var view = new GameObject(name).AddComponent<VirtualCamera>();
        view.Transform.Position = position;
        view.Transform.LookAt(target);
        // `with` copies the default lens and replaces three values. At 30 units the far plane lies
        // beyond the snapshot model about 22.7 units from the overview, so distance alone would
        // not hide that model.
        view.Lens = LensSettings.Default with { FieldOfView = fieldOfView, NearClipPlane = 0.1f, FarClipPlane = 30f };
        view.Priority = priority;
        return view;
    }

    static void BuildLights()
    {
        // Warm from the upper left, casting the soft shadows; a cool fill from the right.
        var key = new GameObject("Key Light").AddComponent<Light>();
        // The vector is the way the light travels: to the right, down and away from the viewer.
        key.Transform.Rotation = Quaternion.LookRotation(new Vector3(0.5f, -0.75f, 0.5f));
        key.Color = new Color(1f, 0.88f, 0.72f);
        key.Intensity = 0.8f;
        key.ShadowStrength = 0.8f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.LookRotation(new Vector3(-0.7f, -0.3f, 0.2f));
        fill.Color = new Color(0.55f, 0.66f, 0.9f);
        fill.Intensity = 0.32f;
        // Leaves the key as the one light here that casts shadows, so objects don't show a second,
        // crossing set.
        fill.Shadows = LightShadows.None;
        RenderSettings.AmbientProbe = SphericalHarmonicsL2.FromGradient(
            new Color(0.40f, 0.34f, 0.28f), new Color(0.30f, 0.24f, 0.18f), new Color(0.15f, 0.11f, 0.08f));
    }

    static void BuildRoom()
    {
        // White leaves the tile texture untinted, and the scale of 5 by 3 on a wall of 5 by 3
        // units gives one repeat per unit.
        var wall = Lit(ShaderNames.Standard, Color.White, 0.55f, GalleryTextures.Tiles());
        wall.MainTextureScale = new Vector2(5f, 3f);
        var wallObject = Solid("Tiled Wall", MeshBuilder.Plane(new Vector2(5f, 3f)), wall, new Vector3(0f, 1.5f, 1.45f));
        // The plane is built facing up; this turns its face towards negative z, where the cameras
        // stand. At a height of 3, centred on y = 1.5, its lower edge meets the counter's top.
        wallObject.Transform.Rotation = Quaternion.FromToRotation(Vector3.Up, Vector3.Back);
        // The room only takes shadows: left out of the shadow map, it leaves the map's texels to the things on the counter.
        wallObject.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var counter = Lit(ShaderNames.Standard, counterTop, 0.35f);
        // A thickness of 0.3 centred at -0.15 puts the top at exactly y = 0, the level the other
        // pieces are placed from.
        Solid("Counter", MeshBuilder.RoundedBox(new Vector3(4f, 0.3f, 3f), 0.03f, 2), counter, new Vector3(0f, -0.15f, -0.05f))
            .GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var wood = Lit(ShaderNames.Standard, Color.White, 0.15f, GalleryTextures.Wood());
        wood.MainTextureScale = new Vector2(2f, 1.5f);
        // Its top ends up at 0.035 + 0.035 = 0.07, the figure that the steak and the sausage add
        // to their own half thickness. A thicker board means changing both of those.
        var board = Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.2f, 0.07f, 0.92f), 0.03f, 3), wood, new Vector3(-0.1f, 0.035f, -0.3f));
        board.Transform.Rotation = Quaternion.Euler(0f, -4f, 0f);
    }

    static void BuildSteak(int cookStateSize)
    {
        Mesh slab = MeshBuilder.RoundedBox(new Vector3(0.6f, 0.12f, 0.42f), 0.045f, 4, BoxUVLayout.Atlas);
        // The normal map set below is read in tangent space, so the mesh needs tangents before it
        // is drawn.
        slab.RecalculateTangents();
        var cookState = new Texture2D(cookStateSize, cookStateSize, name: "Cook State");
        var meat = Lit(ShaderNames.Meat, Color.White, 0.5f);
        meat.SetTexture("_Raw", GalleryTextures.RawMeat());
        // The material keeps a reference to this texture, and `SteakSear` below gets the same one,
        // so browning painted there appears without touching the material again.
        meat.SetTexture("_CookState", cookState);
        meat.SetTexture("_BumpMap", GalleryTextures.MeatFibres());
        meat.SetFloat("_BumpScale", 0.6f);
        meat.MainTextureScale = new Vector2(1.5f, 1.5f);
        // Selects the shader variant with normal mapping, to go with the texture and scale set
        // above.
        meat.EnableKeyword("ENABLE_NORMAL");
        var steak = Solid("Steak", slab, meat, new Vector3(-0.12f, 0.07f + 0.06f, -0.2f));
        steak.Transform.Rotation = Quaternion.Euler(0f, 9f, 0f);
        steak.AddComponent<SteakSear>().Begin(slab, cookState);
        // Passes on the same mesh and material, so the photographed model browns together with the
        // steak on the board.
        BuildSnapshots(slab, meat);
    }

    /// <summary>
    /// Two photos of the steak on the wall, retaken every two seconds by a camera of their own that sees only an
    /// "Icons" layer: one shows the render texture itself, the other its copy read back to the CPU.
    /// </summary>
    static void BuildSnapshots(Mesh slab, Material meat)
    {
        int icons = Layers.Register("Icons");
        // Clears the single bit of the icon layer and leaves the others alone. With layer 8, for
        // example, bit 256 goes to zero. Without this the main camera could draw the spare steak
        // too.
        Camera.Main!.CullingMask &= ~(1 << icons);
        // Stands 20 units below the room, clear of the counter and everything on it.
        var model = Solid("Steak Model", slab, meat, new Vector3(0f, -20f, 0f));
        model.Layer = icons;
        model.Transform.Rotation = Quaternion.Euler(0f, 25f, 0f);

        var photographer = new GameObject("Icon Camera").AddComponent<Camera>();
        // Switched off so that it does not draw every frame by itself; `Snapshot` is handed the
        // camera to take the pictures.
        photographer.Enabled = false;
        photographer.CullingMask = 1 << icons;
        photographer.BackgroundColor = new Color32(0xFF, 0xF6, 0xEA, 0xFF);
        photographer.FieldOfView = 30f;
        // About 1.31 units from the model, a 30 degree view spans roughly 2 × 1.31 × tan 15° =
        // 0.70 units, so the slab, 0.6 long, nearly fills the square picture.
        photographer.Transform.Position = new Vector3(0f, -20f + 0.9f, -0.95f);
        photographer.Transform.LookAt(new Vector3(0f, -20f, 0f));
        // Has to be assigned before the loop below, which reads it back as the first photo's
        // picture. The copy is made at the same 256 by 256 size so the two match texel for texel.
        photographer.TargetTexture = new RenderTexture(256, 256, name: "Steak Icon");
        var readBack = new Texture2D(256, 256, name: "Steak Icon Copy");
        photographer.AddComponent<Snapshot>().Take(photographer, readBack);

        Quaternion facingRoom = Quaternion.FromToRotation(Vector3.Up, Vector3.Back);
        foreach (var (name, picture, x) in new (string, Texture, float)[] { ("Photo", photographer.TargetTexture, -0.45f), ("Photo Copy", readBack, 0.45f) })
        {
            // At z = 1.44 the photo hangs 0.01 in front of the wall at 1.45; on the same plane the
            // two surfaces would flicker through each other. The unlit shader shows the picture
            // without lighting it a second time.
            var photo = Solid(name, MeshBuilder.Plane(new Vector2(0.3f, 0.3f)), new Material(ShaderNames.Unlit, name) { MainTexture = picture }, new Vector3(x, 0.62f, 1.44f));
            photo.Transform.Rotation = facingRoom;
            photo.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        }
    }

    static void BuildSausage()
    {
        var sausage = new GameObject("Sausage");
        sausage.Transform.Position = new Vector3(-0.3f, 0.07f + 0.055f, -0.62f);
        // The capsule is modelled standing along y, so the 90 degree turn lays it on its side. The
        // mesh work below still treats y as its length.
        sausage.Transform.Rotation = Quaternion.Euler(0f, -12f, 90f);
        Mesh body = MeshBuilder.Capsule(0.055f, 0.46f, 20, 6);
        body.RecalculateTangents();
        var bones = new Transform?[3];
        var bindPoses = new Matrix4x4[3];
        Transform parent = sausage.Transform;
        // Each bone hangs from the one before, so a bend is passed on down the chain. The first
        // sits at -0.18 and the others 0.18 above their parent, which puts them at -0.18, 0 and
        // 0.18 along the sausage.
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject("Bone " + i).Transform;
            bone.SetParent(parent, false);
            bone.LocalPosition = new Vector3(0f, i == 0 ? -0.18f : 0.18f, 0f);
            bones[i] = bone;
            parent = bone;
        }
        var weights = new BoneWeight[body.VertexCount];
        var swell = new Vector3[body.VertexCount];
        for (int v = 0; v < body.VertexCount; v++)
        {
            Vector3 p = body.Vertices[v];
            // Along the sausage: the first bone holds the lower end, the others take over up the length.
            float along = Mathf.Clamp01((p.Y + 0.23f) / 0.46f) * 2f;
            // The cap at 1 matters at the very tip: there `along` is 2, and without it the second
            // index would be 3 in a chain of three bones. With it the tip gets lower 1 and share
            // 1, all on the last bone. Halfway up the upper half, at y = 0.115, `along` is 1.5 and
            // the weight splits evenly between bones 1 and 2.
            int lower = Math.Min((int)along, 1);
            float share = Mathf.SmoothStep(0f, 1f, along - lower);
            weights[v] = new BoneWeight { BoneIndex0 = lower, Weight0 = 1f - share, BoneIndex1 = lower + 1, Weight1 = share };
            // Offsets point straight out from the axis, with no part along the length, so the
            // sausage gets thicker but not longer. At full weight the radius of 0.055 grows by 30
            // percent to 0.0715.
            swell[v] = new Vector3(p.X, 0f, p.Z) * 0.3f;
        }
        body.BoneWeights = weights;
        // Takes a vertex from the mesh's space into the bone's own at rest, so the bones must
        // still be unbent here. The first bone rests at -0.18, so its matrix moves points up by
        // 0.18. Where the sausage lies in the world cancels out.
        for (int i = 0; i < bones.Length; i++) bindPoses[i] = (sausage.Transform.WorldToLocalMatrix * bones[i]!.LocalToWorldMatrix).Inverse;
        body.BindPoses = bindPoses;
        // `SausageWiggle` finds the shape by this name and swings its weight between 0 and 100,
        // the full weight given here. Under another name it would leave the thickness alone.
        body.AddBlendShapeFrame("plump", 100f, swell);
        var skin = sausage.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = body;
        skin.Bones = bones;
        skin.RootBone = bones[0];
        skin.Material = Lit(ShaderNames.Standard, new Color32(0xA4, 0x4B, 0x2C, 0xFF), 0.6f);
        sausage.AddComponent<SausageWiggle>();
    }

    static void BuildPan()
    {
        var centre = new Vector3(0.36f, 0f, 0.52f);
        var glow = Lit(ShaderNames.Standard, new Color(0.2f, 0.08f, 0.05f), 0.2f);
        glow.SetColor("_EmissionColor", ember * 0.9f);
        // The tube reaches up to 0.012 + 0.022 = 0.034, just past the pan's underside at 0.03, so
        // no gap shows between them.
        Solid("Stove Ring", MeshBuilder.Torus(0.27f, 0.022f, 40, 10), glow, centre + new Vector3(0f, 0.012f, 0f));

        // Pairs of radius and height, spun round the vertical axis. Starting at radius 0 closes
        // the bottom.
        Vector2[] outside = [new(0f, 0.03f), new(0.27f, 0.03f), new(0.31f, 0.05f), new(0.34f, 0.12f), new(0.355f, 0.13f)];
        // Listed from the rim down to the middle, so the lathe faces it inwards and up, the side that is seen.
        Vector2[] inside = [new(0.335f, 0.13f), new(0.32f, 0.12f), new(0.29f, 0.06f), new(0.26f, 0.045f), new(0f, 0.045f)];
        var shell = Lit(ShaderNames.Standard, steel, 0.85f);
        shell.SetFloat("_RimStrength", 0.5f);
        Solid("Pan", MeshBuilder.Lathe(outside, 48), shell, centre);
        Solid("Pan Inside", MeshBuilder.Lathe(inside, 48), Lit(ShaderNames.Standard, nonStick, 0.7f), centre);
        var handle = Solid("Pan Handle", MeshBuilder.Capsule(0.022f, 0.38f, 12, 4), Lit(ShaderNames.Standard, new Color(0.16f, 0.13f, 0.12f), 0.4f),
            centre + new Vector3(0.5f, 0.11f, -0.12f));
        // Tips the upright capsule over to 6 degrees short of level, then swings it round the
        // vertical so it leaves the pan at an angle.
        handle.Transform.Rotation = Quaternion.Euler(0f, -18f, 84f);

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = centre + new Vector3(0f, 0.06f, 0f);
        // Points the forward axis straight up. `Vector3.Forward` serves as the up hint, because
        // the usual `Vector3.Up` would be parallel to the direction and leave the roll undefined.
        sparks.Transform.Rotation = Quaternion.LookRotation(Vector3.Up, Vector3.Forward);
        var system = sparks.AddComponent<ParticleSystem>();
        system.Main.Duration = 0.9f;
        system.Main.StartLifetime = new MinMaxCurve(0.5f, 1.1f);
        system.Main.StartSpeed = new MinMaxCurve(0.6f, 1.6f);
        system.Main.StartSize = new MinMaxCurve(0.018f, 0.045f);
        system.Main.StartColor = new MinMaxGradient(ember, gold);
        system.Main.GravityModifier = 0.35f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // Well above what the settings need: with lifetimes up to 1.1 seconds and a 0.9 second
        // cycle, two bursts of 28 can overlap with about 15 from the steady rate, near 71 in all.
        system.Main.MaxParticles = 256;
        system.Emission.RateOverTime = 14f;
        system.Emission.SetBursts(new ParticleBurst(0f, 28));
        system.Shape.ShapeType = ParticleShapeType.Cone;
        system.Shape.Angle = 28f;
        system.Shape.Radius = 0.2f;
        system.SizeOverLifetime.Enabled = true;
        // Shrinks a spark to a fifth of its starting size, so the largest goes from 0.045 to
        // 0.009.
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.2f));
        var spark = new Material(ShaderNames.Particles, "Spark");
        spark.SetFloat("_RoundMask", 1f);
        // The renderer is not added here; the line counts on the particle system having brought
        // one along.
        sparks.GetComponent<ParticleSystemRenderer>()!.Material = spark;
    }

    static void BuildBackShelf()
    {
        var glassAt = new Vector3(-0.5f, 0f, 0.78f);
        Vector2[] cup = [new(0f, 0f), new(0.085f, 0f), new(0.1f, 0.02f), new(0.11f, 0.27f)];
        var juice = new Material(ShaderNames.Liquid, "Juice");
        juice.SetFloat("_HeightMax", 0.17f);
        juice.SetFloat("_WaveHeight", 0.006f);
        // Each radius stays a little inside the cup's, for example 0.082 against 0.085 at the
        // base, and the floor is raised by 0.012, so juice and glass never share a surface. The
        // profile ends on the axis, which closes the top that the cup leaves open.
        Solid("Juice", MeshBuilder.Lathe([new(0f, 0.012f), new(0.082f, 0.012f), new(0.092f, 0.03f), new(0.1f, 0.26f), new(0f, 0.26f)], 32), juice, glassAt);
        var glass = new Material(ShaderNames.Glass, "Glass") { Color = new Color(0.9f, 0.95f, 1f, 0.18f) };
        Solid("Glass", MeshBuilder.Lathe(cup, 32), glass, glassAt).GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var jar = Lit(ShaderNames.GreyscaleJar, paprika, 0.6f);
        Vector2[] jarProfile = [new(0f, 0f), new(0.075f, 0f), new(0.085f, 0.02f), new(0.085f, 0.18f), new(0.06f, 0.21f), new(0.06f, 0.235f), new(0f, 0.235f)];
        Solid("Spice Jar", MeshBuilder.Lathe(jarProfile, 32), jar, new Vector3(-0.15f, 0f, 1.05f));
        // The lid is 0.05 tall, so centred at 0.26 its underside meets the jar's top at 0.235. Its
        // radius of 0.066 overhangs the neck's 0.06.
        Solid("Jar Lid", MeshBuilder.Cylinder(0.066f, 0.05f, 32), Lit(ShaderNames.Standard, gold, 0.8f), new Vector3(-0.15f, 0.26f, 1.05f));
        var clock = new GameObject("Liquid Clock").AddComponent<LiquidClock>();
        // The clock gets the very material the jar is drawn with, so a change it makes shows on
        // the jar.
        clock.Jar = jar;
    }

    /// <summary>A tomato with a band of paprika dusted over its top: the powder shader over a painted mask.</summary>
    static Material SeasonedTomato()
    {
        var material = Lit(ShaderNames.Powder, tomato, 0.7f);
        // Must be built with the same arguments as the tomato in `Build`: the mask is painted
        // through this sphere's texture coordinates and then read through the other's.
        Mesh sphere = MeshBuilder.Sphere(0.12f, 28, 18);
        var coverage = new Texture2D(128, 128, name: "Seasoning");
        // The texel map has the mask's own 128 by 128 size, so its entries line up with the texels
        // being painted.
        var painter = new Sizzle.Engine.Rendering.Painting.TexturePainter(coverage, Sizzle.Engine.Rendering.Painting.TexelMap.Build(sphere, 128, 128));
        painter.SetSurface(sphere);
        // The brush is centred just off the crown. The top of the tomato is about 0.036 away,
        // inside the radius of 0.1, while the bottom is about 0.24 away and stays bare.
        painter.PaintSphere(new Vector3(0.03f, 0.12f, -0.02f), 0.1f, new Sizzle.Engine.Rendering.Painting.Brush(Color.White));
        material.SetTexture("_SeasoningState", coverage);
        material.SetColor("_PowderColor", paprika);
        material.SetTexture("_PowderNoise", GalleryTextures.Grains());
        material.SetTextureScale("_PowderNoise", new Vector2(2f, 2f));
        return material;
    }

    /// <summary>
    /// Without a texture the material is left with its plain colour. Callers that pass one use
    /// white, so the picture keeps its own colours.
    /// </summary>
    static Material Lit(string shader, Color color, float glossiness, Texture? texture = null)
    {
        var material = new Material(shader) { Color = color, MainTexture = texture };
        material.SetFloat("_Glossiness", glossiness);
        return material;
    }

    /// <summary>
    /// Sets the shared mesh and material, so nothing is copied and callers can give several objects
    /// the same ones. The object is returned for callers that still have to turn it or switch off
    /// its shadow.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        gameObject.AddComponent<MeshRenderer>().SharedMaterial = material;
        return gameObject;
    }
}
