using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The blender, made in code: a dark motor base with its round button, a glass jar walled by colliders so the
/// pieces stay in, the liquid inside it (the liquid shader, whose level, colours and waves the machine sets each
/// frame), the cross blade with its trigger at the jar's floor, the froth that rises while it runs, and the lid.
/// </summary>
public static class BlenderModel
{
    public const float BaseHeight = 0.22f;
    public const float JarFloor = BaseHeight + 0.02f;
    public const float JarHeight = 0.58f;
    const float JarRadius = 0.2f;
    const int WallColliders = 12;
    const float WallThickness = 0.2f;

    static readonly Color baseColor = new Color32(0x3A, 0x3B, 0x42, 0xFF);
    static readonly Color glassColor = new(0.9f, 0.96f, 1f, 0.18f);

    /// <summary>The blender standing at its root's origin, inactive until its step activates it.</summary>
    public static BlenderMachine Build(Transform parent, Vector3 position)
    {
        var root = new GameObject("Blender");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        var machineObject = new GameObject("Machine");
        machineObject.Transform.SetParent(root.Transform, false);
        var machine = machineObject.Transform;

        KitchenBuilder.Solid(machine, "Motor Base", MeshBuilder.RoundedBox(new Vector3(0.42f, BaseHeight, 0.42f), 0.05f, 3), KitchenBuilder.Material(ShaderNames.Standard, "Motor Base", baseColor, 0.6f), new Vector3(0f, BaseHeight * 0.5f, 0f));
        var button = KitchenBuilder.Solid(machine, "Button", MeshBuilder.Cylinder(0.045f, 0.03f, 24), new Material(ShaderNames.Standard, "Button"), new Vector3(0f, BaseHeight * 0.5f, -0.215f));
        button.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);

        Vector2[] jarProfile = [new(0f, 0f), new(JarRadius - 0.03f, 0f), new(JarRadius + 0.012f, JarHeight), new(JarRadius + 0.002f, JarHeight), new(JarRadius - 0.04f, 0.012f), new(0f, 0.012f)];
        var jar = KitchenBuilder.Solid(machine, "Jar", MeshBuilder.Lathe(jarProfile, 40), new Material(ShaderNames.Glass, "Jar Glass") { Color = glassColor }, new Vector3(0f, BaseHeight, 0f));
        jar.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        Walls(jar.Transform);

        var liquid = new Material(ShaderNames.Liquid, "Smoothie");
        liquid.SetColor("_MainColor", Color.White);
        // Empty until the ingredients are in: the level starts at the floor.
        liquid.SetFloat(BlenderMachine.HeightProperty, 0f);
        liquid.SetFloat("_WaveHeight", 0.008f);
        liquid.SetFloat("_Glossiness", 0.6f);
        var body = KitchenBuilder.Solid(machine, "Liquid", MeshBuilder.Lathe([new(0f, 0f), new(JarRadius - 0.04f, 0f), new(JarRadius - 0.002f, JarHeight - 0.02f), new(0f, JarHeight - 0.02f)], 40), liquid, new Vector3(0f, JarFloor - 0.006f, 0f));
        var liquidRenderer = body.GetComponent<MeshRenderer>()!;
        liquidRenderer.ShadowCastingMode = ShadowCastingMode.Off;
        // Nothing to show until ingredients are in and the blender is set going.
        liquidRenderer.Enabled = false;

        var blade = Blade(machine);
        var froth = Froth(machine);
        var cap = KitchenBuilder.Solid(machine, "Lid", MeshBuilder.Cylinder(JarRadius + 0.02f, 0.04f, 40), KitchenBuilder.Material(ShaderNames.Standard, "Lid", baseColor, 0.5f), new Vector3(0f, BaseHeight + JarHeight + 0.02f, 0f));
        // The lid keeps the tossed pieces in while the blade runs.
        var seal = cap.AddComponent<BoxCollider>();
        seal.Size = new Vector3(JarRadius * 2.4f, WallThickness, JarRadius * 2.4f);
        seal.Center = new Vector3(0f, WallThickness * 0.5f - 0.02f, 0f);
        cap.SetActive(false);

        var blender = root.AddComponent<BlenderMachine>();
        blender.machine = machine;
        blender.liquidRenderer = liquidRenderer;
        blender.buttonRenderer = button.GetComponent<MeshRenderer>();
        blender.buttonPressedLocalPosition = button.Transform.LocalPosition + new Vector3(0f, 0f, 0.015f);
        blender.blenderBlade = blade;
        blender.blenderCap = cap;
        blender.blendingParticle = froth;
        blender.blendingParticleMaxHeight = JarHeight * 0.7f;
        blender.correspondingLiquidLevel = 0.09f;
        blender.maximumLiquidLevel = JarHeight * 0.8f;
        blender.waveLength = 30f;
        blender.audioSource = GameSounds.AddSource(root, GameSounds.Blender, loop: true);
        blender.audioSource.Volume = 0f;
        return blender;
    }

    /// <summary>
    /// The jar's floor and a ring of upright boxes round its wall, so what falls in stays in: thick ones, sunk into
    /// the base and standing outside the glass, since a piece the blade tosses moves several times its size in a step.
    /// </summary>
    static void Walls(Transform jar)
    {
        var floor = jar.GameObject.AddComponent<BoxCollider>();
        floor.Size = new Vector3(JarRadius * 2.4f, WallThickness, JarRadius * 2.4f);
        floor.Center = new Vector3(0f, 0.012f - WallThickness * 0.5f, 0f);
        for (int i = 0; i < WallColliders; i++)
        {
            float a = i * MathF.Tau / WallColliders;
            var wall = new GameObject("Jar Wall");
            wall.Transform.SetParent(jar, false);
            float middle = JarRadius + 0.01f + WallThickness * 0.5f;
            wall.Transform.LocalPosition = new Vector3(MathF.Cos(a) * middle, JarHeight * 0.5f, MathF.Sin(a) * middle);
            wall.Transform.LocalRotation = Quaternion.Euler(0f, -a * 180f / MathF.PI, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(WallThickness, JarHeight + 0.1f, 2f * MathF.PI * middle / WallColliders + 0.02f);
        }
    }

    /// <summary>Two crossed steel bars on a hub; its trigger, tagged for the pieces to know it, fills the jar's bottom.</summary>
    static Transform Blade(Transform machine)
    {
        var blade = new GameObject("Blade") { Tag = InteractableIngredient.BladeTag };
        blade.Transform.SetParent(machine, false);
        blade.Transform.LocalPosition = new Vector3(0f, JarFloor + 0.03f, 0f);
        var steel = KitchenBuilder.Material(ShaderNames.Standard, "Blade Steel", KitchenPalette.Steel, 0.9f);
        KitchenBuilder.Solid(blade.Transform, "Hub", MeshBuilder.Cylinder(0.02f, 0.04f, 16), steel, Vector3.Zero);
        var bar = KitchenBuilder.Solid(blade.Transform, "Bar", MeshBuilder.Box(new Vector3(0.26f, 0.006f, 0.03f)), steel, new Vector3(0f, 0.015f, 0f));
        bar.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 8f);
        var cross = KitchenBuilder.Solid(blade.Transform, "Cross Bar", MeshBuilder.Box(new Vector3(0.03f, 0.006f, 0.26f)), steel, new Vector3(0f, 0.012f, 0f));
        cross.Transform.LocalRotation = Quaternion.Euler(-8f, 0f, 0f);
        var trigger = blade.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(JarRadius * 1.8f, 0.1f, JarRadius * 1.8f);
        return blade.Transform;
    }

    /// <summary>Pale bubbles rising through the liquid while it blends.</summary>
    static ParticleSystem Froth(Transform machine)
    {
        var froth = new GameObject("Froth").AddComponent<ParticleSystem>();
        froth.Transform.SetParent(machine, false);
        froth.Transform.LocalPosition = new Vector3(0f, JarFloor + 0.02f, 0f);
        froth.Main.PlayOnAwake = false;
        // Bubbles born inside the jar, drifting slowly: they burst before they reach the glass.
        froth.Shape.ShapeType = ParticleShapeType.Sphere;
        froth.Shape.Radius = JarRadius * 0.6f;
        froth.Main.StartLifetime = new MinMaxCurve(0.3f, 0.6f);
        froth.Main.StartSpeed = new MinMaxCurve(0.02f, 0.08f);
        froth.Main.StartSize = new MinMaxCurve(0.015f, 0.035f);
        froth.Main.GravityModifier = -0.02f;
        froth.Main.MaxParticles = 60;
        froth.Main.StartColor = new MinMaxGradient(new Color(1f, 1f, 1f, 0.7f), new Color(1f, 0.97f, 0.92f, 0.5f));
        froth.Emission.RateOverTime = 40f;
        return froth;
    }
}
