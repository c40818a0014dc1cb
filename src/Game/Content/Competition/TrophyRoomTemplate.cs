using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The trophy room, away from the kitchen: a wooden shelf with one trophy per tournament, each of its tournament's
/// own model and metal, its own camera that the camera brain cuts to while it shows, and an overlay with the room's
/// title and BACK.
/// </summary>
public static class TrophyRoomTemplate
{
    public const string BackButtonName = "Trophy Room Back Button";

    /// <summary>Far from the kitchen, so the room never shows in its views.</summary>
    public static readonly Vector3 Position = new(0f, 0f, 60f);

    /// <summary>The tint of a won trophy leaves its own metal as it is; one not yet won stands dark on the shelf.</summary>
    static readonly Color wonTint = Color.White;
    static readonly Color notWonTint = new(0.3f, 0.3f, 0.33f, 1f);

    /// <summary>The room with one trophy per tournament, in playing order, each of its tournament's model and metal.</summary>
    public static TrophyRoomController Build(Transform canvas, IReadOnlyList<TournamentEntry> tournaments)
    {
        var room = new GameObject("Trophy Room");
        room.SetActive(false);
        room.Transform.Position = Position;
        Solid(room.Transform, "Wall", MeshBuilder.Box(new Vector3(9f, 9f, 0.1f)), new Color32(0xF6, 0xE7, 0xD2, 0xFF), new Vector3(0f, 0.5f, 0.6f));
        Solid(room.Transform, "Cabinet", MeshBuilder.RoundedBox(new Vector3(4f, 2.2f, 0.6f), 0.04f, 2), new Color32(0x8A, 0x5A, 0x34, 0xFF), new Vector3(0f, -1.22f, 0.05f));
        Solid(room.Transform, "Shelf", MeshBuilder.RoundedBox(new Vector3(4.2f, 0.12f, 0.7f), 0.03f, 2), new Color32(0xC8, 0x92, 0x5A, 0xFF), new Vector3(0f, -0.06f, 0f));
        var controller = room.AddComponent<TrophyRoomController>();
        controller.activeTrophyColor = wonTint;
        controller.inactiveTrophyColor = notWonTint;
        int trophies = tournaments.Count;
        float spacing = Math.Min(1f, 3.8f / Math.Max(trophies, 1));
        for (int i = 0; i < trophies; i++)
        {
            var model = TrophyMeshes.Build(tournaments[i].trophyModel, tournaments[i].trophyColor);
            var trophy = Solid(room.Transform, "Trophy " + i, model, Color.White, new Vector3((i - (trophies - 1) / 2f) * spacing, 0f, 0f)).AddComponent<TrophyController>();
            trophy.trophyRenderer = trophy.GetComponent<MeshRenderer>();
            trophy.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
            controller.trophies.Add(trophy);
        }
        var view = new GameObject("Trophy Room Camera");
        view.Transform.SetParent(room.Transform, false);
        view.Transform.LocalPosition = new Vector3(0f, 0.9f, -6.5f);
        view.Transform.LookAt(Position + new Vector3(0f, -0.1f, 0f));
        controller.trophyRoomCam = view.AddComponent<VirtualCamera>();
        controller.trophyRoomCam.Priority = 0;

        var (root, container, visibility) = ScreenKit.FadingScreen("Trophy Room Overlay", canvas, fadeSeconds: 0.2f);
        ScreenKit.Label(ScreenKit.Child("Title", container, ScreenKit.Top, new Vector2(800f, 110f), new Vector2(0f, -80f)), "TROPHIES", 80f, ScreenPalette.Ink, bold: true);
        controller.backBtn = ScreenKit.CaptionButton(BackButtonName, container, ScreenKit.Bottom, new Vector2(420f, 140f), new Vector2(0f, 140f), ScreenPalette.Wood, "BACK", 58f);
        controller.canvasGroupVisibility = visibility;
        root.GameObject.SetActive(true);
        room.SetActive(true);
        return controller;
    }

    static GameObject Solid(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition) =>
        CustomerTemplate.Solid(name, mesh, color, parent, localPosition, gloss: 0.5f);
}
