using Sizzle.Engine.Geometry;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// The desktop's ad card over a lit kitchen board: a rewarded video counting down, shown again whenever it ends, so
/// a screenshot at any moment catches it mid-countdown.
/// </summary>
internal static class AdsGallery
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color meat = new Color32(0xA8, 0x2E, 0x2A, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.BackgroundColor = cream;
        camera.Transform.Position = new Vector3(0f, 3.1f, -2.6f);
        camera.Transform.LookAt(new Vector3(0f, 0.1f, 0.05f));

        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = 0.85f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -145f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;

        Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 1.9f), 0.05f, 3), wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        Solid("Slab", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), meat, 0.45f, new Vector3(0f, 0.1f, 0.05f));
        Solid("Coin", MeshBuilder.Cylinder(0.13f, 0.05f, 40), gold, 0.8f, new Vector3(0.48f, 0.025f, -0.62f));
        Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.42f, 0.06f, 1.82f), 0.025f, 2), darkWood, 0.05f, new Vector3(0f, -0.14f, 0f));

        PublisherServices.Current = new DesktopPublisher(new DesktopPublisherSettings { LoadSeconds = 0.5f, RewardedSeconds = 12f });
        new GameObject("Ad Loop").AddComponent<AdLoop>();
    }

    static void Solid(string name, Mesh mesh, Color color, float glossiness, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        gameObject.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>Asks for a rewarded video whenever one is ready and none is showing.</summary>
    sealed class AdLoop : Component
    {
        bool showing;

        protected override void Update()
        {
            var publisher = PublisherServices.Current;
            if (showing || !publisher.IsRewardedVideoReady) return;
            showing = publisher.ShowRewardedVideo("AdsGallery", OnResult);
        }

        void OnResult(bool watched) => showing = false;
    }
}
