/*
 * Lays out procedural meshes on a board and keeps some of them moving. Build sets the camera and
 * lights, places the plain pieces, then calls one helper each for the slab, the sausage, the
 * fountain and the trail with its outline. Those helpers attach nested components that take over
 * once frames run: SlabCook paints through the painter it is handed, SausageWiggle turns bones and
 * drives a blend shape, and Orbit moves the sphere that leaves the trail. The three compute their
 * poses from the time since start, not from the last frame. Small point-list helpers feed outlines
 * and paths to MeshBuilder.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Lines;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.App.Galleries;

/// <summary>
/// The mesh toolbox on a kitchen board: every procedural builder as a piece of kitchen, a sausage that bends on its
/// bones and swells by a blend shape, a slab browned by a moving brush and salted where falling grains land on it, a
/// spark fountain bouncing off the board, a trail and an outline.
/// </summary>
internal static class MeshGallery
{
    static readonly Color rawMeat = new Color32(0xB8, 0x3A, 0x3A, 0xFF);
    static readonly Color seared = new Color32(0x6E, 0x3B, 0x1E, 0xFF);
    static readonly Color good = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color steel = new Color32(0x9A, 0xA3, 0xAD, 0xFF);

    public static void Build()
    {
        GalleryStage.MainCamera(42f, new Vector3(0f, 3.3f, -2.6f), new Vector3(0f, 0.05f, 0.3f));
        var (_, fill) = GalleryStage.Lights(0.9f);
        // The fill light only lifts the dark sides; casting shadows too would give the pieces a
        // second, crossing set.
        fill.Shadows = LightShadows.None;

        // Half of the 0.12 thickness is 0.06, so centring the board at y = -0.06 puts its upper
        // face at y = 0. The heights of the pieces below count on that: a piece centred on its
        // origin stands at half its own height.
        var board = GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(2.1f, 0.12f, 2.3f), 0.06f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0.25f));

        // The jar sits at y = 0 because its profile starts at height 0 instead of being centred.
        GalleryStage.Solid("Spice Jar", MeshBuilder.Lathe(JarProfile, 40), new Color(0.93f, 0.90f, 0.84f), 0.6f, new Vector3(-0.8f, 0f, 0.95f));
        GalleryStage.Solid("Doughnut", MeshBuilder.Torus(0.16f, 0.07f, 40, 20), new Color32(0xD9, 0x9A, 0x5B, 0xFF), 0.35f, new Vector3(-0.25f, 0.07f, 1.0f));
        GalleryStage.Solid("Funnel", MeshBuilder.Cone(0.14f, 0.3f, 32), amber, 0.5f, new Vector3(0.28f, 0.15f, 1.0f));
        // Turning 90 degrees about Z lays the capsule's long Y axis flat, so it rests at its
        // radius, 0.07, and not at half its length.
        var pin = GalleryStage.Solid("Rolling Pin", MeshBuilder.Capsule(0.07f, 0.7f, 24, 8), GalleryStage.DarkWood, 0.3f, new Vector3(0.78f, 0.07f, 0.85f));
        pin.Transform.Rotation = Quaternion.Euler(0f, 30f, 90f);
        // The outline is drawn in XY and extruded by 0.05; the turn about X lays it flat, and
        // 0.025 is half that thickness.
        var cookie = GalleryStage.Solid("Star Cookie", MeshBuilder.Extrude(Star(5, 0.16f, 0.07f), 0.05f), new Color32(0xE8, 0xB8, 0x6D, 0xFF), 0.2f, new Vector3(-0.55f, 0.025f, -0.45f));
        cookie.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        var handle = GalleryStage.Solid("Whisk Handle", MeshBuilder.Sweep(Circle(0.025f, 12), Hook()), steel, 0.8f, new Vector3(0.35f, 0f, -0.5f));
        handle.Transform.Rotation = Quaternion.Euler(0f, -25f, 0f);

        BuildPaintedSlab();
        BuildSausage();
        BuildFountain(board.Transform);
        BuildTrailAndOutline();

        Label("Title", "MESHES", new Vector2(Screen.Width * 0.5f, Screen.Height - 150f), 110f, GalleryStage.DarkWood, bold: true);
        Label("Subtitle", "builders, skinning, painting, particles, lines", new Vector2(Screen.Width * 0.5f, Screen.Height - 270f), 40f, GalleryStage.DarkWood, bold: false);
    }

    static void BuildPaintedSlab()
    {
        // The painter writes to texels, so parts of the surface that shared texels would be
        // painted together; the atlas layout is what gives the box's faces their own places.
        Mesh mesh = MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.06f, 3, BoxUVLayout.Atlas);
        var texture = new Texture2D(512, 512, TextureFormat.RGBA32, false, "Slab Cook State");
        // White leaves the painted texture untinted, so the colours seen are those the painter
        // writes.
        var slab = GalleryStage.Solid("Painted Slab", mesh, Color.White, 0.45f, new Vector3(-0.35f, 0.1f, 0.3f));
        slab.GetComponent<MeshRenderer>()!.Material!.MainTexture = texture;
        // The texel map is built from the same mesh and the same 512 by 512 size as the texture;
        // change one and the others must follow.
        var painter = new TexturePainter(texture, TexelMap.Build(mesh, 512, 512));
        painter.SetSurface(mesh, slab.Transform);
        // Gives the whole slab its raw colour before the first frame; later strokes blend over it.
        painter.Fill(rawMeat);
        var top = new GameObject("Slab Top").Transform;
        top.SetParent(slab.Transform, false);
        // Half the slab's height of 0.2, so this marks its upper face. As a child it follows the
        // slab, and it serves as the plane that the salt falls on.
        top.LocalPosition = new Vector3(0f, 0.1f, 0f);

        var salt = new GameObject("Salt").AddComponent<ParticleSystem>();
        // Points the emitter's forward axis, along which the cone shoots, straight down.
        salt.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        salt.Main.StartSpeed = new MinMaxCurve(0.1f, 0.4f);
        salt.Main.StartSize = new MinMaxCurve(0.015f, 0.03f);
        salt.Main.StartLifetime = 2f;
        salt.Main.GravityModifier = 0.6f;
        // SlabCook moves the emitter every frame; in world space the grains already falling keep
        // their own path and are not dragged along.
        salt.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        salt.Main.StartColor = new MinMaxGradient(Color.White, new Color(0.9f, 0.9f, 0.85f));
        salt.Shape.ShapeType = ParticleShapeType.Cone;
        salt.Shape.Radius = 0.04f;
        salt.Shape.Angle = 10f;
        salt.Emission.RateOverTime = 30f;
        // Grains stop where they land, and every landing is painted.
        salt.Collision.Enabled = true;
        salt.Collision.AddPlane(top);
        // A loss of 1 takes a grain's whole lifetime at the first contact, so it vanishes there
        // and leaves only its painted spot.
        salt.Collision.LifetimeLoss = 1f;
        // SlabCook reads the landings from CollisionEvents, so without these messages no salt
        // would be painted.
        salt.Collision.SendCollisionMessages = true;

        var cook = slab.AddComponent<SlabCook>();
        cook.Painter = painter;
        cook.Salt = salt;
    }

    static void BuildSausage()
    {
        Mesh mesh = MeshBuilder.Capsule(0.085f, 0.8f, 24, 8);
        var body = new GameObject("Sausage");
        body.Transform.Position = new Vector3(0.5f, 0.085f, 0.25f);
        body.Transform.Rotation = Quaternion.Euler(0f, -20f, 90f);
        var bones = new Transform[3];
        Transform parent = body.Transform;
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = new GameObject("Bone " + i).Transform;
            bones[i].SetParent(parent, false);
            // Each bone hangs from the one before, so the offsets add up: -0.25, then 0, then 0.25
            // along the body's Y axis.
            bones[i].LocalPosition = new Vector3(0f, i == 0 ? -0.25f : 0.25f, 0f);
            parent = bones[i];
        }
        var weights = new BoneWeight[mesh.VertexCount];
        var swell = new Vector3[mesh.VertexCount];
        for (int v = 0; v < weights.Length; v++)
        {
            // Shared between the two nearest bones along the length; the middle swells most.
            float along = Math.Clamp((mesh.Vertices[v].Y + 0.25f) / 0.25f, 0f, 2f);
            // Capped at 1 so that lower + 1 stays a valid index at the far end. At Y = 0.125,
            // along is 1.5, giving bones 1 and 2 half each; at Y = 0.4 it is clamped to 2, giving
            // bone 2 everything.
            int lower = Math.Min((int)along, 1);
            float share = along - lower;
            weights[v] = new BoneWeight { BoneIndex0 = lower, Weight0 = 1f - share, BoneIndex1 = lower + 1, Weight1 = share };
            // The push along the normal is 0.035 at the middle, 0.0175 at Y = 0.2 and nothing from
            // 0.4 outwards, so the tips keep their shape.
            swell[v] = mesh.Normals[v] * (0.035f * MathF.Max(0f, 1f - MathF.Abs(mesh.Vertices[v].Y) / 0.4f));
        }
        mesh.BoneWeights = weights;
        // The frame weight of 100 means these full offsets apply at weight 100, the top of the
        // range SausageWiggle drives. It finds the shape by this name.
        mesh.AddBlendShapeFrame("swell", 100f, swell);
        var bindPoses = new Matrix4x4[bones.Length];
        // Takes a vertex from the mesh's space into the bone's space at rest; the body's own
        // placement cancels out. It must be computed before the bones are bent, and in the same
        // order as the bone array that the weights index.
        for (int i = 0; i < bones.Length; i++) bindPoses[i] = bones[i].WorldToLocalMatrix * body.Transform.LocalToWorldMatrix;
        mesh.BindPoses = bindPoses;

        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.RootBone = bones[0];
        var material = new Material(ShaderNames.Standard, "Sausage") { Color = new Color32(0xC0, 0x5A, 0x3C, 0xFF) };
        material.SetFloat("_Glossiness", 0.6f);
        renderer.SharedMaterial = material;
        body.AddComponent<SausageWiggle>().Bones = bones;
    }

    static void BuildFountain(Transform board)
    {
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // Straight above the funnel, 0.02 over its top at 0.3.
        sparks.Transform.Position = new Vector3(0.28f, 0.32f, 1.0f);
        sparks.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        sparks.Main.StartSpeed = new MinMaxCurve(1.2f, 2.0f);
        sparks.Main.StartSize = new MinMaxCurve(0.04f, 0.08f);
        sparks.Main.StartLifetime = new MinMaxCurve(1.2f, 1.8f);
        sparks.Main.GravityModifier = 0.5f;
        sparks.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // Leaves headroom: 50 a second living at most 1.8 seconds is about 90 sparks, plus a burst
        // of 30.
        sparks.Main.MaxParticles = 200;
        sparks.Main.StartColor = new MinMaxGradient(GalleryStage.Gold, amber);
        var fade = new Gradient();
        // Alpha holds until 60 percent of a spark's life, then drops to zero, so a spark living
        // 1.5 seconds starts to fade at 0.9.
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(1f, 0.6f, 0.3f), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        sparks.ColorOverLifetime.Enabled = true;
        sparks.ColorOverLifetime.Color = fade;
        sparks.SizeOverLifetime.Enabled = true;
        sparks.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.4f));
        sparks.Shape.ShapeType = ParticleShapeType.Cone;
        sparks.Shape.Radius = 0.02f;
        sparks.Shape.Angle = 18f;
        sparks.Emission.RateOverTime = 50f;
        sparks.Emission.SetBursts(new ParticleBurst(0f, 30));
        sparks.Main.Duration = 2f;
        var surface = new GameObject("Board Surface").Transform;
        surface.SetParent(board, false);
        // Half the board's thickness above its centre, which is the upper face that the sparks
        // bounce on.
        surface.LocalPosition = new Vector3(0f, 0.06f, 0f);
        sparks.Collision.Enabled = true;
        sparks.Collision.AddPlane(surface);
        sparks.Collision.Bounce = 0.45f;
        sparks.Collision.Dampen = 0.15f;
    }

    static void BuildTrailAndOutline()
    {
        var orbiter = GalleryStage.Solid("Orbiter", MeshBuilder.Sphere(0.045f, 20, 12), good, 0.8f, new Vector3(0f, 0.35f, 0f));
        orbiter.AddComponent<Orbit>();
        var trail = orbiter.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.MinVertexDistance = 0.02f;
        trail.StartWidth = 0.07f;
        trail.EndWidth = 0f;
        trail.StartColor = good;
        trail.EndColor = good.WithAlpha(0f);

        var outline = new GameObject("Outline").AddComponent<LineRenderer>();
        var corners = new Vector3[40];
        for (int i = 0; i < corners.Length; i++)
        {
            // Dividing by the count leaves the last corner one step, 9 degrees, short of the
            // first, so no point is doubled; Loop draws the closing piece.
            float angle = 2f * MathF.PI * i / corners.Length;
            // An ellipse around the slab's centre, wide enough that the slab's corners stay inside
            // when it swings 15 degrees. The height of 0.012 keeps the line just clear of the
            // board's face.
            corners[i] = new Vector3(-0.35f + MathF.Cos(angle) * 0.6f, 0.012f, 0.3f + MathF.Sin(angle) * 0.45f);
        }
        outline.SetPositions(corners);
        outline.Loop = true;
        outline.StartWidth = outline.EndWidth = 0.02f;
        outline.StartColor = outline.EndColor = GalleryStage.Gold;
        outline.Alignment = LineAlignment.TransformZ;
        // With TransformZ alignment the ribbon faces along the object's Z axis; this turns that
        // axis upright so the line lies flat on the board.
        outline.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
    }

    /// <summary>Browns the slab where a heat spot passes and salts it where the grains land, every frame.</summary>
    sealed class SlabCook : Component
    {
        public TexturePainter? Painter;
        public ParticleSystem? Salt;
        readonly Brush heat = new(seared, PaintBlend.Lerp, 0.1f) { Hardness = 0.3f };
        readonly Brush grain = new(Color.White, PaintBlend.Lerp, 0.8f) { Hardness = 0.6f };

        protected override void LateUpdate()
        {
            // Both are assigned by BuildPaintedSlab after the component is added; until then there
            // is nothing to do.
            if (Painter is null || Salt is null) return;
            float t = Time.TimeSinceStart;
            // The slab turns first, because the heat spot and the salt emitter are placed through
            // its transform and must use this frame's rotation.
            Transform.Rotation = Quaternion.Euler(0f, 15f * MathF.Sin(t * 0.4f), 0f);
            // The unequal speeds 1.3 and 1.7 make the spot wander over the upper face instead of
            // repeating one small loop. Local height 0.1 is that face.
            Vector3 spot = Transform.TransformPoint(new Vector3(MathF.Cos(t * 1.3f) * 0.28f, 0.1f, MathF.Sin(t * 1.7f) * 0.18f));
            Painter.PaintSphere(spot, 0.14f, heat);
            Salt.Transform.Position = Transform.TransformPoint(new Vector3(MathF.Sin(t * 0.9f) * 0.25f, 1.1f, 0.1f * MathF.Cos(t * 0.7f)));
            var landed = Salt.CollisionEvents;
            // Runs after the heat stroke, so fresh grains show white on top; later heat passes can
            // brown them, as both strokes go to the same texture.
            for (int i = 0; i < landed.Count; i++) Painter.PaintSphere(landed[i].Intersection, 0.009f, grain);
        }
    }

    /// <summary>Bends the sausage back and forth on its bones and swells it in time.</summary>
    sealed class SausageWiggle : Component
    {
        public Transform[] Bones = [];
        SkinnedMeshRenderer? skin;

        protected override void Update()
        {
            float t = Time.TimeSinceStart;
            // Starts at 1 so the root bone holds still. The bones are nested, so the last one adds
            // its bend to its parent's, and the phase shift of i makes the bend travel like a
            // wave.
            for (int i = 1; i < Bones.Length; i++) Bones[i].LocalRotation = Quaternion.Euler(0f, 0f, 28f * MathF.Sin(t * 1.6f + i));
            skin ??= GetComponent<SkinnedMeshRenderer>();
            // Swings between 0 and 100, from the plain shape to the full swell.
            skin?.SetBlendShapeWeight("swell", 50f + 50f * MathF.Sin(t * 2.3f));
        }
    }

    /// <summary>Circles above the board so its trail draws a ring.</summary>
    sealed class Orbit : Component
    {
        protected override void Update()
        {
            float t = Time.TimeSinceStart * 1.8f;
            // One lap takes 2π / 1.8, about 3.5 seconds, so the trail's 0.8 seconds cover a little
            // under a quarter of the ring. The height bobs twice a lap.
            Transform.Position = new Vector3(MathF.Cos(t) * 0.75f, 0.35f + 0.1f * MathF.Sin(t * 2f), 0.25f + MathF.Sin(t) * 0.55f);
        }
    }

    /// <summary>
    /// Pairs of radius and height, from the bottom centre up the outside to the top centre. Both
    /// ends have radius 0, which closes the turned shape on its axis.
    /// </summary>
    static readonly Vector2[] JarProfile =
        [new(0f, 0f), new(0.13f, 0f), new(0.15f, 0.03f), new(0.15f, 0.26f), new(0.1f, 0.31f), new(0.1f, 0.34f), new(0.12f, 0.34f), new(0.12f, 0.4f), new(0f, 0.4f)];

    static Vector2[] Star(int points, float outer, float inner)
    {
        var star = new Vector2[points * 2];
        for (int i = 0; i < star.Length; i++)
        {
            // Starts at 90 degrees so that a tip points up. With five points the step is 36
            // degrees: a tip at 90, a notch at 126, the next tip at 162.
            float angle = MathF.PI * i / points + MathF.PI / 2f;
            star[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        }
        return star;
    }

    static Vector2[] Circle(float radius, int points)
    {
        // The first point is not repeated at the end: 12 points stand 30 degrees apart and the
        // last is at 330.
        var circle = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float angle = 2f * MathF.PI * i / points;
            circle[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return circle;
    }

    /// <summary>A handle that lies along the board and curls up into a hook at its end.</summary>
    static Vector3[] Hook()
    {
        var path = new List<Vector3>();
        for (int i = 0; i <= 10; i++) path.Add(new Vector3(-0.25f + 0.04f * i, 0.03f, 0f));
        // Starts at 1 because angle 0 would repeat the straight part's last point, (0.15, 0.03).
        // The half circle goes round (0.15, 0.11), reaches x = 0.23 at its middle and ends at
        // (0.15, 0.19).
        for (int i = 1; i <= 16; i++)
        {
            float angle = MathF.PI * i / 16f;
            path.Add(new Vector3(0.15f + MathF.Sin(angle) * 0.08f, 0.11f - MathF.Cos(angle) * 0.08f, 0f));
        }
        return path.ToArray();
    }

    static void Label(string name, string text, Vector2 position, float size, Color color, bool bold)
    {
        var label = new GameObject(name).AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = position;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
    }
}
