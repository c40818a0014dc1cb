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

    public static void Build()
    {
        GalleryStage.MainCamera(38f, new Vector3(0f, 3.1f, -2.6f), new Vector3(0f, 0.1f, 0.05f));
        GalleryStage.Lights();

        GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 1.9f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        GalleryStage.Solid("Slab", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), GalleryStage.Meat, 0.45f, new Vector3(0f, 0.1f, 0.05f));
        GalleryStage.Solid("Coin", MeshBuilder.Cylinder(0.13f, 0.05f, 40), GalleryStage.Gold, 0.8f, new Vector3(0.48f, 0.025f, -0.62f));
        GalleryStage.Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.42f, 0.06f, 1.82f), 0.025f, 2), GalleryStage.DarkWood, 0.05f, new Vector3(0f, -0.14f, 0f));

        PublisherServices.Current = new DesktopPublisher(new DesktopPublisherSettings { LoadSeconds = 0.5f, RewardedSeconds = 12f });
        new GameObject("Ad Loop").AddComponent<AdLoop>();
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
