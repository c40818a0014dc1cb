using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Content.Dining;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.App.Galleries;

/// <summary>
/// The end of a level in the dining room: a customer made of random parts eats a slice of a medium-rare steak with
/// a fork, chews, lights up with hearts and sparkles, says so in a bubble, and the result screen pops up with its
/// circles and the money. The camera pulls back from the table to the customer as in the game.
/// </summary>
internal static class CustomerGallery
{
    static readonly Color steak = new Color32(0x7A, 0x3B, 0x22, 0xFF);
    static readonly Color pink = new Color32(0xD8, 0x6A, 0x6A, 0xFF);

    public static void Build()
    {
        CustomerContent.Register();
        Random.InitState(11);

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.BackgroundColor = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
        camera.AddComponent<CameraBrain>();
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(45f, 40f, 0f);
        key.Color = new Color(1f, 0.92f, 0.8f);
        key.Intensity = 0.95f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(20f, -150f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.35f;
        fill.Shadows = LightShadows.None;

        Instantiate(DiningRoomTemplate.Address);
        var dish = BuildDish();

        var canvas = ScreensCanvas.Create();
        ResultScreenBuilder.Build(canvas.Transform);

        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.DISK_OBJECT, dish);
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS, DonenessLevel.MediumRare);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.MediumRare);
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Cutting), true);
        var salt = new SeasonJarInfo { itemName = "Salt" };
        cookData.SetData(JexStep.RatingFlagKey(RatingKind.Seasoning), true);
        cookData.SetData(CookDataConst.REQUIRED_SPICE_LIST, new List<SeasonJarInfo> { salt, new() { itemName = "Pepper" } });
        cookData.SetData(CookDataConst.USED_SPICE_LIST, new List<SeasonJarInfo> { salt });

        var template = new CustomerReactionKit().Register();
        var holder = new GameObject("Level");
        holder.SetActive(false);
        var stepObject = EngineObject.Instantiate(template, holder.Transform);
        var step = stepObject.GetComponent<JexCustomerReaction>()!;
        step.showEndingUIAfter = 6f;
        holder.SetActive(true);
        step.SetCookData(cookData);
        step.Setup();
    }

    static GameObject Instantiate(string address) => EngineObject.Instantiate(Templates.Get(address));

    /// <summary>A seared steak on the plate with one slice cut off, its pink inside showing; the slice is what the fork takes.</summary>
    internal static GameObject BuildDish()
    {
        var dish = new GameObject("Dish");
        var body = Solid("Steak", MeshBuilder.RoundedBox(new Vector3(0.2f, 0.045f, 0.13f), 0.02f, 3), steak, dish.Transform, new Vector3(-0.03f, 0.028f, 0f));
        body.Transform.LocalRotation = Quaternion.Euler(0f, 15f, 0f);
        Solid("Cut Face", MeshBuilder.Box(new Vector3(0.004f, 0.03f, 0.11f)), pink, body.Transform, new Vector3(0.101f, 0f, 0f));
        var slice = Solid("SelectedMeat", MeshBuilder.RoundedBox(new Vector3(0.05f, 0.04f, 0.08f), 0.012f, 2), steak, dish.Transform, new Vector3(0.1f, 0.026f, -0.03f));
        Solid("Slice Inside", MeshBuilder.Box(new Vector3(0.052f, 0.026f, 0.06f)), pink, slice.Transform, Vector3.Zero);
        Solid("Parsley", MeshBuilder.Sphere(0.018f, 10, 8), new Color32(0x3D, 0xBA, 0x5B, 0xFF), dish.Transform, new Vector3(-0.1f, 0.06f, 0.05f));
        return dish;
    }

    static GameObject Solid(string name, Mesh mesh, Color colour, Transform parent, Vector3 position)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = colour };
        material.SetFloat("_Glossiness", 0.45f);
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return part;
    }
}
