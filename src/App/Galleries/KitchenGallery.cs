using System.Collections;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Kitchen;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.App.Galleries;

/// <summary>
/// The back of the kitchen's worktop, where every kitchen keeps its life: the herb sprigs swaying in their pots and
/// the creature scuttling along its trail, here sent off every second or so rather than now and then; and the screen
/// cover fading in over it all and out again every few seconds.
/// </summary>
internal static class KitchenGallery
{
    public static void Build()
    {
        GalleryStage.MainCamera(55f, new Vector3(0f, 3.2f, -2.4f), new Vector3(0f, KitchenBuilder.WorktopTop, 2.2f));
        GalleryStage.Lights();
        var kitchen = new GameObject("Kitchen");
        kitchen.SetActive(false);
        KitchenBuilder.BuildCounter(kitchen.Transform);
        KitchenAmbience.Dress(kitchen);
        var scurry = kitchen.GetComponentInChildren<CreatureScurry>(includeInactive: true)!;
        scurry.pauseSeconds = new Vector2(0.5f, 1f);
        scurry.runSeconds = new Vector2(4f, 5f);
        kitchen.SetActive(true);

        var canvas = new GameObject("Cover Canvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.AddComponent<CanvasScaler>();
        var cover = UiBuilder.Solid(UiBuilder.Fill(UiBuilder.Rect("Screen Cover", canvas.Transform, Layers.UI)), GalleryStage.DarkWood with { A = 0f });
        cover.AddComponent<TransitionCanvas>();
        cover.AddComponent<CoverLoop>();
    }

    /// <summary>Fades the cover in and out again, with a few clear seconds between.</summary>
    sealed class CoverLoop : Component
    {
        /// <summary>A short look at the gallery (CI's picture is taken at its 240th frame) sees the kitchen, not the cover.</summary>
        const int FirstFadeFrame = 400;

        protected override void Start() => StartRoutine(CR_Loop(GetComponent<TransitionCanvas>()!));

        static IEnumerator CR_Loop(TransitionCanvas cover)
        {
            yield return new WaitUntil(() => Time.FrameCount >= FirstFadeFrame);
            while (true)
            {
                yield return new WaitForSeconds(4.5f);
                yield return cover.ShowCR();
                yield return new WaitForSeconds(0.4f);
                yield return cover.HideCR();
            }
        }
    }
}
