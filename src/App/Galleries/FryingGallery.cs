using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.App.Galleries;

/// <summary>
/// The frying step as a returning player sees it: a ribeye drops into the hot pan, sizzles and smokes, is flipped
/// once its underside has seared, and keeps cooking while the clocks run.
/// </summary>
internal static class FryingGallery
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = FryingTemplate.CameraFieldOfView;
        camera.BackgroundColor = KitchenPalette.Cream;
        camera.Transform.Position = FryingTemplate.CameraPosition;
        camera.Transform.LookAt(FryingTemplate.CameraTarget);

        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(52f, 35f, 0f);
        key.Color = new Color(1f, 0.93f, 0.82f);
        key.Intensity = 0.95f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(30f, -150f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;
        fill.Shadows = LightShadows.None;

        new GameObject("Event System").AddComponent<EventSystem>();
        var hud = new GameObject("Level HUD").AddComponent<Canvas>();
        hud.SortingOrder = 10;
        hud.AddComponent<CanvasScaler>();
        CookingHud.BuildBanner(hud.Transform);
        var strip = CookingHud.BuildStepProgress(hud.Transform);

        // Staged inactive so the first-time tutorial can be left out before anything wakes.
        var stage = new GameObject("Stage");
        stage.SetActive(false);
        var frying = EngineObject.Instantiate(new FryingKit().Register(), stage.Transform);
        if (frying.GetComponent<CookingTutorial>() is { } tutorial) EngineObject.DestroyImmediate(tutorial);
        stage.SetActive(true);

        var meat = MeatCatalogue.Info(MeatKind.Ribeye);
        var step = frying.GetComponent<JexFrying>()!;
        step.softbodyBonesBlueprint = MeatCatalogue.Motion(MeatKind.Ribeye);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = meat });
        cookData.SetData(CookDataConst.DONENESS_REQ, DonenessLevel.MediumRare);
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { meat.meshData });
        step.SetCookData(cookData);
        // A level of order, frying, slicing and the customer's reaction, so the strip shows where frying stands.
        strip.Init([Stand("Order"), step, Stand("Slice"), Stand("React")]);
        step.Setup();
        frying.AddComponent<GalleryFlip>();
    }

    static JexStep Stand(string name) => new GameObject(name).AddComponent<JexStep>();

    /// <summary>Flips the steak once its underside has had time to sear, so the browned face shows.</summary>
    sealed class GalleryFlip : Component
    {
        const float FlipAt = 2.6f;
        float elapsed;
        bool flipped;

        protected override void Update()
        {
            elapsed += Time.DeltaTime;
            if (flipped || elapsed < FlipAt) return;
            flipped = true;
            GetComponent<JexFrying>()!.FlipMeat(Vector3.Right);
        }
    }
}
